using Turnkey.Engine.Rendering;

namespace Turnkey.Engine.UI.Widgets;

/// <summary>The tints a control lays over its graphic in each of its states.</summary>
public readonly record struct SelectionColors(Color32 Normal, Color32 Highlighted, Color32 Pressed, Color32 Disabled)
{
    public static readonly SelectionColors Default = new(
        Color32.White,
        new Color32(235, 235, 235),
        new Color32(200, 200, 200),
        new Color32(200, 200, 200, 128));
}
