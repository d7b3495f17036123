using System.Numerics;
using Turnkey.Content.Props.Building;

namespace Turnkey.Content.People;

/// <summary>The cheap blocks a prisoner is made of: plain boxes for small things, upright prisms for limbs.</summary>
public static class PrisonerFigureShapes
{
    /// <summary>A plain box between two corners: twelve triangles.</summary>
    public static Shape Box(Vector3 min, Vector3 max) => Shapes.Block(min, max, 0f);

    /// <summary>A plain box by its centre and half sizes.</summary>
    public static Shape Box(Vector3 centre, float halfX, float halfY, float halfZ) =>
        Box(centre - new Vector3(halfX, halfY, halfZ), centre + new Vector3(halfX, halfY, halfZ));

    /// <summary>A box with every edge bevelled, for the big rounded masses: torso, head, hands, shoes.</summary>
    public static Shape Rounded(Vector3 min, Vector3 max, float bevel) => Shapes.Block(min, max, bevel);

    /// <summary>
    /// An upright block whose four vertical edges are cut off: eight sides and two caps, 28 triangles. Limbs
    /// read round from every side at half the cost of a fully bevelled box.
    /// </summary>
    public static Shape Limb(Vector3 min, Vector3 max, float chamfer)
    {
        var half = (max - min) * 0.5f;
        var centre = (max + min) * 0.5f;
        chamfer = Math.Clamp(chamfer, 0f, MathF.Min(half.X, half.Z) * 0.9f);
        Span<Vector2> ring =
        [
            new(half.X - chamfer, half.Z), new(half.X, half.Z - chamfer), new(half.X, -half.Z + chamfer), new(half.X - chamfer, -half.Z),
            new(-half.X + chamfer, -half.Z), new(-half.X, -half.Z + chamfer), new(-half.X, half.Z - chamfer), new(-half.X + chamfer, half.Z),
        ];
        var writer = new ShapeWriter();
        var bottom = new Vector3[ring.Length];
        var top = new Vector3[ring.Length];
        for (var i = 0; i < ring.Length; i++)
        {
            bottom[i] = centre + new Vector3(ring[i].X, -half.Y, ring[i].Y);
            top[i] = centre + new Vector3(ring[i].X, half.Y, ring[i].Y);
        }

        for (var i = 0; i < ring.Length; i++)
        {
            var next = (i + 1) % ring.Length;
            var middle = (ring[i] + ring[next]) * 0.5f;
            writer.Face(new Vector3(middle.X, 0f, middle.Y), bottom[i], bottom[next], top[next], top[i]);
        }

        writer.Face(-Vector3.UnitY, bottom);
        writer.Face(Vector3.UnitY, top);
        return writer.ToShape();
    }

    /// <summary>A flat quad facing +z at depth <paramref name="z"/>, for printing on a front.</summary>
    public static Shape Print(float left, float bottom, float right, float top, float z) =>
        Shapes.Quad(Vector3.UnitZ, new(left, bottom, z), new(right, bottom, z), new(right, top, z), new(left, top, z));

    /// <summary>The shape turned by <paramref name="degrees"/> about the z axis through <paramref name="pivot"/>, as a slanted brow is.</summary>
    public static Shape RolledAbout(this Shape shape, Vector3 pivot, float degrees) =>
        shape.Transformed(Matrix4x4.CreateTranslation(-pivot) * Matrix4x4.CreateRotationZ(degrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(pivot));

    /// <summary>The shape tipped by <paramref name="degrees"/> about the x axis through <paramref name="pivot"/>; positive tips its top forward.</summary>
    public static Shape TippedAbout(this Shape shape, Vector3 pivot, float degrees) =>
        shape.Transformed(Matrix4x4.CreateTranslation(-pivot) * Matrix4x4.CreateRotationX(degrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(pivot));
}
