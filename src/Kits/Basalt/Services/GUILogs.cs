using System.Numerics;
using System.Text;
using Basalt.Utils;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;

namespace Basalt.Services;

/// <summary>
/// The window that shows the errors met while the services started, with a button that copies them all and one
/// that closes the window. It sizes its text to the screen on its first frame.
/// </summary>
public sealed class GUILogs : Component
{
    private const float P_DEL = 50f;
    private const float L_DEL = 25f;
    private const float LEN_KOEF = 2f;
    private const float TallAspect = 0.5f;
    private const float AspectSpan = 1.5f;
    private const string LineBreak = " \n";

    private List<string>? messages;
    private RectTransform? lines;
    private int shownCount = -1;

    /// <summary>Font size of the window's buttons and text.</summary>
    public int Size { get; private set; }

    /// <summary>Characters a displayed line holds before a break is put in.</summary>
    public int MaxLenght { get; private set; }

    public Vector2 ScrollPosition { get; set; }

    public IReadOnlyList<string> Messages => messages ?? [];

    /// <summary>Shows <paramref name="lines"/> themselves, so that lines added to that list later show too.</summary>
    public void SetMessages(List<string> lines) => messages = lines;

    public void AddMessage(string message) => (messages ??= []).Add(message);

    /// <summary>Puts every message on the clipboard, each followed by two line ends.</summary>
    public void CopyAllToClipboard()
    {
        var text = new StringBuilder();
        foreach (var message in Messages)
        {
            text.Append(message).Append("\n\n");
        }

        text.ToString().CopyToClipboard();
    }

    public void Close() => GameObject.Destroy();

    /// <summary>The messages as they are shown: each broken every <see cref="MaxLenght"/> characters of a line.</summary>
    public IEnumerable<string> DisplayedMessages() => Messages.Select(m => BreakLines(m, MaxLenght));

    /// <summary>Breaks a copy of <paramref name="message"/> so that no run between line ends is longer than <paramref name="maxLength"/>.</summary>
    public static string BreakLines(string message, int maxLength)
    {
        if (maxLength <= 0)
        {
            return message;
        }

        var text = new StringBuilder(message);
        var p = maxLength;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '\n')
            {
                p = i + 1 + maxLength;
            }
            else if (i == p)
            {
                // The walk goes on at the character that now follows the break, so every line holds the same count.
                text.Insert(p, LineBreak);
                i = p + LineBreak.Length - 1;
                p += maxLength + LineBreak.Length;
            }
        }

        return text.ToString();
    }

    protected override void Start()
    {
        var t = Math.Clamp((((float)Screen.Width / Screen.Height) - TallAspect) / AspectSpan, 0f, 1f);
        var divisor = P_DEL + ((L_DEL - P_DEL) * t);
        Size = (int)(Screen.Height / divisor);
        MaxLenght = Size == 0 ? 0 : (int)(LEN_KOEF * Screen.Width / Size) - 1;
        lines = GUILogsView.Build(this, Size);
        Refresh();
    }

    /// <summary>Shows messages added since the last frame.</summary>
    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (lines is null || Messages.Count == shownCount)
        {
            return;
        }

        shownCount = Messages.Count;
        GUILogsView.ShowLines(lines, DisplayedMessages(), Size);
    }
}
