namespace Turnkey.Engine.Text;

/// <summary>How to lay a text out: its face and size, its box, and what to do at the box's edges.</summary>
public readonly record struct TextSettings(
    Font Font,
    float Size,
    float Width,
    float Height,
    bool Wrap = true,
    TextOverflow Overflow = TextOverflow.Overflow,
    HorizontalAlignment Horizontal = HorizontalAlignment.Left,
    VerticalAlignment Vertical = VerticalAlignment.Top,
    float LineSpacing = 1f,
    bool AutoSize = false,
    float MinSize = 10f,
    float MaxSize = 72f,
    int MaxVisibleCharacters = int.MaxValue);
