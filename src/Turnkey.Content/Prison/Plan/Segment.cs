using System.Numerics;

namespace Turnkey.Content.Prison.Plan;

/// <summary>
/// A stretch of a straight line on the floor plan: a wall, a fence, an opening. <see cref="Line"/> is the fixed
/// coordinate (z for a line along x, x for a line along z); <see cref="From"/> and <see cref="To"/> run along it.
/// </summary>
public readonly record struct Segment(Axis Axis, float Line, float From, float To)
{
    public static Segment AlongX(float z, float fromX, float toX) => new(Axis.AlongX, z, MathF.Min(fromX, toX), MathF.Max(fromX, toX));

    public static Segment AlongZ(float x, float fromZ, float toZ) => new(Axis.AlongZ, x, MathF.Min(fromZ, toZ), MathF.Max(fromZ, toZ));

    /// <summary>A stretch of the given width centred on a point of the line.</summary>
    public static Segment Centred(Axis axis, float line, float middle, float width) =>
        new(axis, line, middle - width * 0.5f, middle + width * 0.5f);

    public float Length => To - From;

    public float Middle => (From + To) * 0.5f;

    /// <summary>The unit direction along the line.</summary>
    public Vector3 Along => Axis == Axis.AlongX ? Vector3.UnitX : Vector3.UnitZ;

    /// <summary>The unit direction across the line, pointing north or east.</summary>
    public Vector3 Across => Axis == Axis.AlongX ? Vector3.UnitZ : Vector3.UnitX;

    /// <summary>The point at <paramref name="distance"/> along the line, at height <paramref name="y"/>.</summary>
    public Vector3 PointAt(float distance, float y = 0f) =>
        Axis == Axis.AlongX ? new Vector3(distance, y, Line) : new Vector3(Line, y, distance);

    public Vector3 MiddlePoint(float y = 0f) => PointAt(Middle, y);

    public Segment WithSpan(float from, float to) => this with { From = from, To = to };

    /// <summary>Whether another segment lies on the same line.</summary>
    public bool IsCollinearWith(Segment other) => Axis == other.Axis && MathF.Abs(Line - other.Line) < Tolerance;

    /// <summary>Whether the other segment lies on this line within this segment's span.</summary>
    public bool Covers(Segment other) => IsCollinearWith(other) && other.From >= From - Tolerance && other.To <= To + Tolerance;

    private const float Tolerance = 1e-3f;
}
