using System.Numerics;

namespace Turnkey.Content.Props.Building;

/// <summary>Tilting and stretching shapes, for pieces that lie down, lean or are squashed flat.</summary>
public static class ShapeTurns
{
    private const float DegreesToRadians = MathF.PI / 180f;

    /// <summary>Tipped about the x axis; positive tips the top towards +z.</summary>
    public static Shape TippedForward(this Shape shape, float degrees) =>
        shape.Transformed(Matrix4x4.CreateRotationX(degrees * DegreesToRadians));

    /// <summary>Rolled about the z axis; positive rolls the top towards -x.</summary>
    public static Shape Rolled(this Shape shape, float degrees) =>
        shape.Transformed(Matrix4x4.CreateRotationZ(degrees * DegreesToRadians));

    /// <summary>Stretched along each axis about the origin.</summary>
    public static Shape Scaled(this Shape shape, Vector3 scale) => shape.Transformed(Matrix4x4.CreateScale(scale));

    /// <summary>A bevelled box of this size centred on <paramref name="centre"/>.</summary>
    public static Shape BoxAt(Vector3 centre, Vector3 size, float bevel) => Shapes.BevelledBox(size, bevel).At(centre);

    /// <summary>Several shapes as one, to be painted in one colour.</summary>
    public static Shape Join(params ReadOnlySpan<Shape> shapes)
    {
        var corners = new List<Vector3>();
        foreach (var shape in shapes)
        {
            corners.AddRange(shape.Corners);
        }

        return new Shape([.. corners]);
    }
}
