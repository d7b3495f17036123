using System.Numerics;

namespace Turnkey.Content.People;

/// <summary>
/// One of the guard's hands: its bone names, and the sign that mirrors what is measured for the right hand
/// (across x, and yaw and roll reversed) into the left.
/// </summary>
public sealed record HandsSide(string Prefix, float Sign)
{
    public static readonly HandsSide Right = new("Right", 1f);

    public static readonly HandsSide Left = new("Left", -1f);

    public static IReadOnlyList<HandsSide> Both { get; } = [Right, Left];

    public string Arm => Prefix + "Arm";

    public string Forearm => Prefix + "Forearm";

    public string Wrist => Prefix + "Wrist";

    public string Fingers => Prefix + "Fingers";

    public string Thumb => Prefix + "Thumb";

    /// <summary>A right-hand offset on this side.</summary>
    public Vector3 Mirror(Vector3 right) => right with { X = right.X * Sign };

    /// <summary>A right-hand yaw or roll on this side.</summary>
    public float Turn(float rightDegrees) => rightDegrees * Sign;
}
