using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI.Tutorial;

/// <summary>
/// Types a line out on its text character by character, in real time so that a paused game still reads, and says
/// when the whole line shows.
/// </summary>
public sealed class GUITypingTextReveal : Component
{
    public const float DefaultCharactersPerSecond = 45f;

    private float _shown;

    public required UiText Text { get; init; }

    public float CharactersPerSecond { get; init; } = DefaultCharactersPerSecond;

    public bool IsTyping { get; private set; }

    /// <summary>Raised once the last character of a line shows, typed out or skipped to.</summary>
    public event Action? OnTypingFinished;

    /// <summary>Starts typing <paramref name="line"/> from its first character; a line being typed is dropped.</summary>
    public void StartTyping(string line)
    {
        Text.Value = line;
        Text.MaxVisibleCharacters = 0;
        _shown = 0f;
        IsTyping = true;
        if (Text.CharacterCount == 0)
        {
            Finish();
        }
    }

    /// <summary>Shows the whole line at once.</summary>
    public void Skip()
    {
        if (IsTyping)
        {
            Finish();
        }
    }

    /// <summary>Stops typing where it stands, without saying it finished.</summary>
    public void StopTyping() => IsTyping = false;

    protected override void Update()
    {
        if (!IsTyping)
        {
            return;
        }

        _shown += Time.UnscaledDeltaTime * CharactersPerSecond;
        if ((int)_shown >= Text.CharacterCount)
        {
            Finish();
            return;
        }

        Text.MaxVisibleCharacters = (int)_shown;
    }

    private void Finish()
    {
        IsTyping = false;
        Text.MaxVisibleCharacters = int.MaxValue;
        OnTypingFinished?.Invoke();
    }
}
