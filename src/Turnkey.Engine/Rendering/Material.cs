namespace Turnkey.Engine.Rendering;

/// <summary>How a mesh's vertex colours are shown: tinted, lit or glowing.</summary>
public sealed record Material(string Name)
{
    /// <summary>
    /// The main colour, multiplied into the mesh's own. It may change while the material is in use (the time of day
    /// blends some), and what moves shows it at once; static geometry has it merged in when the level is built.
    /// </summary>
    public Color32 Tint { get; set; } = Color32.White;

    /// <summary>0 is fully lit by the sun and sky; 1 ignores light (lamps, screens, markers).</summary>
    public float Emission { get; init; }

    /// <summary>
    /// Light the surface gives off on top of how it is lit, black for none. Unlike the other settings it may
    /// change while the material is in use, so that a lamp can pulse; static geometry does not show it.
    /// </summary>
    public Color32 EmissionColor { get; set; } = Color32.Black;

    /// <summary>Drawn see-through with the tint's alpha, after the solid world.</summary>
    public bool Transparent { get; init; }

    public static readonly Material Default = new("Default");
}
