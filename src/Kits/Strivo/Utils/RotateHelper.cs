using System.Numerics;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Timing;

namespace Strivo.Utils;

/// <summary>Eases a body's yaw or a camera's pitch towards a target angle at a smoothing speed.</summary>
public static class RotateHelper
{
    /// <summary>Turns about the vertical axis towards <paramref name="lookDirection"/>, keeping pitch and roll.</summary>
    public static Quaternion SmoothRotateHorizontal(Quaternion current, float rotateSpeedSmooth, float lookDirection, float offset)
    {
        var euler = Rotations.ToEuler(current);
        var target = Rotations.Euler(euler.X, lookDirection + offset, euler.Z);
        return Smooth(current, target, rotateSpeedSmooth);
    }

    /// <summary>Tilts towards the pitch <paramref name="lookDirection"/> with no yaw, keeping the roll.</summary>
    public static Quaternion SmoothRotateVertical(Quaternion current, float rotateSpeedSmooth, float lookDirection, float offset)
    {
        var euler = Rotations.ToEuler(current);
        var target = Rotations.Euler(lookDirection + offset, 0f, euler.Z);
        return Smooth(current, target, rotateSpeedSmooth);
    }

    private static Quaternion Smooth(Quaternion current, Quaternion target, float rotateSpeedSmooth) =>
        rotateSpeedSmooth > 0f
            ? Quaternion.Slerp(current, target, MathUtil.Clamp01(Time.DeltaTime * rotateSpeedSmooth))
            : target;
}
