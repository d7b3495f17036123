using System.Numerics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Text;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Layout;
using Turnkey.Engine.UI.Widgets;

namespace Basalt.Services;

/// <summary>Builds the start-up log window on screen: a row of two buttons over a scrolling list of messages.</summary>
internal static class GUILogsView
{
    public const string CopyLabel = "Copy all to Clipboard";
    public const string CloseLabel = "Close";

    // Above every screen of the game, as the developer tools are.
    private const int SortOrder = 10_000;
    private const float ButtonRowShare = 0.1f;
    private const float ButtonWidthShare = 0.5f;
    private const float Spacing = 4f;

    private static readonly Color32 Backdrop = new(20, 20, 24, 230);
    private static readonly Color32 ButtonFace = new(70, 70, 80);
    private static readonly Color32 Writing = new(235, 235, 235);
    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>Builds the window under <paramref name="owner"/> and returns the content that holds the message lines.</summary>
    public static RectTransform Build(GUILogs owner, int fontSize)
    {
        var canvasObject = owner.GameObject.AddChild("Canvas");
        canvasObject.Add(new RectTransform());
        var canvas = canvasObject.Add(new Canvas());
        canvas.SortOrder = SortOrder;

        var backdrop = canvas.RectTransform.CreateChild("Backdrop").Stretch();
        backdrop.GameObject.Add(new Image { Color = Backdrop });

        var row = canvas.RectTransform.CreateChild("Buttons").Place(new Vector2(0f, 1f - ButtonRowShare), Vector2.One, TopLeft, Vector2.Zero, Vector2.Zero);
        AddButton(row, CopyLabel, new Vector2(0f, 0f), new Vector2(ButtonWidthShare, 1f), fontSize, owner.CopyAllToClipboard);
        AddButton(row, CloseLabel, new Vector2(ButtonWidthShare, 0f), Vector2.One, fontSize, owner.Close);

        var viewport = canvas.RectTransform.CreateChild("Messages").Place(Vector2.Zero, new Vector2(1f, 1f - ButtonRowShare), TopLeft, Vector2.Zero, Vector2.Zero);
        viewport.GameObject.Add(new RectMask());
        var content = viewport.CreateChild("Lines").Place(TopLeft, Vector2.One, TopLeft, Vector2.Zero, Vector2.Zero);
        content.GameObject.Add(new VerticalLayoutGroup { Spacing = Spacing, ChildForceExpandHeight = false });
        content.GameObject.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        viewport.GameObject.Add(new ScrollRect { Content = content, Horizontal = false });
        return content;
    }

    /// <summary>Replaces the lines shown with <paramref name="lines"/>.</summary>
    public static void ShowLines(RectTransform content, IEnumerable<string> lines, int fontSize)
    {
        foreach (var child in content.Transform.Children.ToArray())
        {
            child.GameObject.Destroy();
        }

        foreach (var line in lines)
        {
            content.CreateChild("Line").GameObject.Add(new Text { Value = line, FontSize = fontSize, Color = Writing, RichText = false });
        }
    }

    private static void AddButton(RectTransform row, string label, Vector2 anchorMin, Vector2 anchorMax, int fontSize, Action onClick)
    {
        var rect = row.CreateChild(label).Place(anchorMin, anchorMax, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-Spacing, -Spacing));
        var face = rect.GameObject.Add(new Image { Color = ButtonFace });
        var button = rect.GameObject.Add(new Button { TargetGraphic = face });
        button.OnClick.AddListener(onClick);
        rect.CreateChild("Label").Stretch().GameObject.Add(new Text
        {
            Value = label,
            FontSize = fontSize,
            Color = Writing,
            Alignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Middle,
        });
    }
}
