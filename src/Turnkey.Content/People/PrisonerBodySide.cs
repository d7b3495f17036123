using System.Numerics;

namespace Turnkey.Content.People;

/// <summary>
/// One side of a prisoner's body: its bone names, and the sign that mirrors what is measured for the right side
/// (across x, and yaw and roll reversed) into the left. The figure faces +z, so his right is +x.
/// </summary>
public sealed record PrisonerBodySide(string Prefix, float Sign)
{
    public static readonly PrisonerBodySide Right = new("Right", 1f);

    public static readonly PrisonerBodySide Left = new("Left", -1f);

    public static IReadOnlyList<PrisonerBodySide> Both { get; } = [Right, Left];

    public PrisonerBodySide Other => Sign > 0f ? Left : Right;

    public string Arm => Prefix + " Arm";

    public string Forearm => Prefix + " Forearm";

    public string Thigh => Prefix + " Thigh";

    public string Shin => Prefix + " Shin";

    public string Foot => Prefix + " Foot";

    public string Brow => Prefix + " Brow";

    /// <summary>A right-side offset on this side.</summary>
    public Vector3 Mirror(Vector3 right) => right with { X = right.X * Sign };

    /// <summary>A right-side yaw or roll on this side.</summary>
    public float Turn(float rightDegrees) => rightDegrees * Sign;
}
