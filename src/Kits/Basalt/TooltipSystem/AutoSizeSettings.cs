namespace Basalt.TooltipSystem;

/// <summary>How a tooltip sizes itself: to a set size, to its layout, to its text, or not at all.</summary>
public enum AutoSizeSettings
{
    None = 0,
    RectSize = 1,
    TextSize = 2,
    Custom = 3,
}
