using System.Numerics;
using Turnkey.Content.Props.Building;
using Turnkey.Engine.Rendering;

namespace Turnkey.Content.People;

/// <summary>
/// The modelled geometry of one skin piece: triangles at the skeleton's rest, each corner bound to the bone it
/// follows. Some triangles take the colour of the piece's material (skin, hair, cloth), shaded lighter or
/// darker; the rest keep a fixed colour (eyes, soles, a printed number).
/// </summary>
public sealed class PrisonerFigurePiece(string name, Color32 defaultTint)
{
    private readonly List<Vector3> corners = [];
    private readonly List<byte> bones = [];
    private readonly List<Color32> colours = [];

    /// <summary>For each corner, the share of the material's tint it shows, or a negative value for a fixed colour.</summary>
    private readonly List<float> shades = [];

    public string Name { get; } = name;

    /// <summary>The colour tinted triangles show when the piece has no material.</summary>
    public Color32 DefaultTint { get; } = defaultTint;

    public int TriangleCount => corners.Count / 3;

    /// <summary>A shape, modelled in the figure's space at rest, that takes the material's tint at <paramref name="shade"/>.</summary>
    public PrisonerFigurePiece Tinted(string bone, Shape shape, float shade = 1f) => Put(bone, shape, Color32.White, shade);

    /// <summary>A shape, modelled in the figure's space at rest, in a colour of its own.</summary>
    public PrisonerFigurePiece Fixed(string bone, Shape shape, Color32 colour) => Put(bone, shape, colour, -1f);

    /// <summary>Writes the piece's corners into <paramref name="into"/> in the tint of <paramref name="material"/>, or the default one.</summary>
    internal void WriteTo(PrisonerFigureMeshWriter into, Material? material, Matrix4x4 fit)
    {
        var tint = material?.Tint ?? DefaultTint;
        for (var i = 0; i < corners.Count; i++)
        {
            var colour = shades[i] < 0f ? colours[i] : tint.Scaled(shades[i]) with { A = 255 };
            into.Corner(Vector3.Transform(corners[i], fit), bones[i], colour);
        }
    }

    private PrisonerFigurePiece Put(string bone, Shape shape, Color32 colour, float shade)
    {
        var index = PrisonerBodySkeleton.Skeleton.RequireIndex(bone);
        foreach (var corner in shape.Corners)
        {
            corners.Add(corner);
            bones.Add((byte)index);
            colours.Add(colour);
            shades.Add(shade);
        }

        return this;
    }
}
