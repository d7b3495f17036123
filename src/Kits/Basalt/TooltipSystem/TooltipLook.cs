using System.Numerics;

namespace Basalt.TooltipSystem;

/// <summary>A tooltip's size mode, font size, size and distance from its target.</summary>
public record struct TooltipLook(
    AutoSizeSettings Autosize,
    float TextSize,
    Vector2 Size,
    Vector2 Pivot,
    float TargetOffset,
    float ScreenOffset);
