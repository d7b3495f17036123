using System.Numerics;
using Turnkey.Content.People;

namespace Turnkey.Content.Clips;

/// <summary>
/// Bends a prisoner's leg so that its ankle reaches a point, as a walk needs for its feet to stay where they were
/// put down: thigh, knee and ankle turns (pitch in degrees) for an ankle ahead of and below the hip joint, the
/// knee always bending forward and the foot kept at the tilt asked for.
/// </summary>
public static class PrisonerLegReach
{
    private const float RadToDeg = 180f / MathF.PI;

    /// <summary>The leg never quite straightens, so the knee does not snap when it reaches.</summary>
    private const float LongestReach = 0.998f;

    /// <param name="ahead">Ankle ahead of the hip joint, metres (+z).</param>
    /// <param name="below">Ankle below the hip joint, metres (positive down).</param>
    /// <param name="footTilt">The foot's pitch against the ground: positive points the toes down.</param>
    /// <param name="bodyPitch">How far the hips are pitched forward, which the thigh's turn is measured from.</param>
    public static (float Thigh, float Shin, float Foot) Reach(float ahead, float below, float footTilt = 0f, float bodyPitch = 0f)
    {
        const float a = PrisonerBodySkeleton.ThighLength;
        const float b = PrisonerBodySkeleton.ShinLength;
        var distance = MathF.Min(MathF.Sqrt((ahead * ahead) + (below * below)), (a + b) * LongestReach);
        var knee = MathF.Acos(Math.Clamp(((a * a) + (b * b) - (distance * distance)) / (2f * a * b), -1f, 1f));
        var towards = MathF.Atan2(ahead, below);
        var lift = MathF.Acos(Math.Clamp(((a * a) + (distance * distance) - (b * b)) / (2f * a * distance), -1f, 1f));
        var thigh = -(towards + lift) * RadToDeg - bodyPitch;
        var shin = (MathF.PI - knee) * RadToDeg;
        var foot = -(thigh + shin + bodyPitch) + footTilt;
        return (thigh, shin, foot);
    }

    /// <summary>
    /// Bends an arm so that the middle of its fist reaches a point ahead of and below the shoulder (negative
    /// below is above), the elbow bending the forearm forward and up: arm and forearm pitch in degrees, measured
    /// in the chest's frame.
    /// </summary>
    public static (float Arm, float Forearm) ArmReach(float ahead, float below)
    {
        const float a = PrisonerBodySkeleton.UpperArmLength;
        const float b = PrisonerBodySkeleton.ForearmToFist;
        var distance = MathF.Max(MathF.Min(MathF.Sqrt((ahead * ahead) + (below * below)), (a + b) * LongestReach), MathF.Abs(a - b) + 0.01f);
        var elbow = MathF.Acos(Math.Clamp(((a * a) + (b * b) - (distance * distance)) / (2f * a * b), -1f, 1f));
        var towards = MathF.Atan2(ahead, below);
        var lift = MathF.Acos(Math.Clamp(((a * a) + (distance * distance) - (b * b)) / (2f * a * distance), -1f, 1f));
        return (-(towards - lift) * RadToDeg, -(MathF.PI - elbow) * RadToDeg);
    }

    /// <summary>Where the fist of an arm turned so ends up, ahead of and below the shoulder, in the chest's frame.</summary>
    public static Vector2 FistOf(float armPitch, float forearmPitch)
    {
        var arm = armPitch / RadToDeg;
        var forearm = (armPitch + forearmPitch) / RadToDeg;
        var ahead = (-MathF.Sin(arm) * PrisonerBodySkeleton.UpperArmLength) - (MathF.Sin(forearm) * PrisonerBodySkeleton.ForearmToFist);
        var below = (MathF.Cos(arm) * PrisonerBodySkeleton.UpperArmLength) + (MathF.Cos(forearm) * PrisonerBodySkeleton.ForearmToFist);
        return new Vector2(ahead, below);
    }

    /// <summary>Where the ankle of a leg turned so ends up, ahead of and below the hip joint: the check of <see cref="Reach"/>.</summary>
    public static Vector2 AnkleOf(float thighPitch, float shinPitch)
    {
        var thigh = thighPitch / RadToDeg;
        var shin = (thighPitch + shinPitch) / RadToDeg;
        var ahead = (-MathF.Sin(thigh) * PrisonerBodySkeleton.ThighLength) - (MathF.Sin(shin) * PrisonerBodySkeleton.ShinLength);
        var below = (MathF.Cos(thigh) * PrisonerBodySkeleton.ThighLength) + (MathF.Cos(shin) * PrisonerBodySkeleton.ShinLength);
        return new Vector2(ahead, below);
    }
}
