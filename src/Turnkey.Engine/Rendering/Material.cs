namespace Turnkey.Engine.Rendering;

/// <summary>How a mesh's vertex colours are shown: tinted, lit or glowing.</summary>
public sealed record Material(string Name)
{
    public Color32 Tint { get; init; } = Color32.White;

    /// <summary>0 is fully lit by the sun and sky; 1 ignores light (lamps, screens, markers).</summary>
    public float Emission { get; init; }

    /// <summary>Drawn see-through with the tint's alpha, after the solid world.</summary>
    public bool Transparent { get; init; }

    public static readonly Material Default = new("Default");
}
