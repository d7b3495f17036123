namespace Strivo.Utils;

/// <summary>
/// Marks a settings field with a centred header for whoever lays out the package's settings for editing; the
/// game itself never reads it.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class CenterHeader(string header, float height = CenterHeader.DefaultHeight, float spacing = CenterHeader.DefaultSpacing) : Attribute
{
    public const float DefaultHeight = 20f;
    public const float DefaultSpacing = 8f;

    public string Header { get; } = header;

    public float Height { get; } = height;

    public float Spacing { get; } = spacing;
}
