/*
 * Supplies the sizes and colours a dropdown reads while building its list, so a replaced style
 * shows at the next opening.
 */
using Turnkey.Engine.Rendering;

namespace Turnkey.Engine.UI.Widgets;

/// <summary>How a dropdown's popup list looks: sizes in canvas units.</summary>
public sealed record DropdownStyle
{
    public static readonly DropdownStyle Default = new();

    public Color32 PanelColor { get; init; } = new(250, 250, 252);

    public Color32 ItemColor { get; init; } = new(250, 250, 252);

    public Color32 SelectedItemColor { get; init; } = new(220, 232, 250);

    public Color32 TextColor { get; init; } = new(40, 44, 52);

    public float ItemHeight { get; init; } = 40f;

    public float FontSize { get; init; } = 22f;

    /// <summary>
    /// Half of this also insets the rows at top and bottom.
    /// </summary>
    public float CornerRadius { get; init; } = 10f;

    /// <summary>
    /// Caps the rows alone: eight of 40 fit, and the corner insets make the panel 330.
    /// </summary>
    public float MaxListHeight { get; init; } = 320f;

    public ShadowStyle? Shadow { get; init; } = new(new Color32(0, 0, 0, 90), new System.Numerics.Vector2(0f, -4f), 12f);
}
