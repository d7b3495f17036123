using System.Numerics;

namespace Turnkey.Engine.Audio;

/// <summary>
/// The maths of placing a sound: loudness by distance, left-right pan from the listener's point of view, and the
/// two channel gains a pan gives. Pan runs from -1 (full left) to 1 (full right).
/// </summary>
public static class AudioSpatial
{
    private const float QuarterTurn = MathF.PI / 4f;

    /// <summary>The loudness factor at <paramref name="distance"/>: 1 within the minimum distance.</summary>
    public static float Attenuation(float distance, float minDistance, float maxDistance, AudioRollOff rollOff, Func<float, float>? customCurve = null)
    {

        var min = MathF.Max(minDistance, 1e-3f);
        var max = MathF.Max(maxDistance, min);
        if (distance <= min)
        {
            return 1f;
        }

        if (rollOff == AudioRollOff.Custom && customCurve is not null)
        {
            return Math.Clamp(customCurve(Math.Clamp(distance / max, 0f, 1f)), 0f, 1f);
        }

        return rollOff switch
        {
            AudioRollOff.Linear => max <= min ? 0f : Math.Clamp(1f - (distance - min) / (max - min), 0f, 1f),
            _ => min / MathF.Min(distance, max),
        };
    }

    /// <summary>Where a sound at <paramref name="source"/> sits between the listener's left and right ears.</summary>
    public static float Pan(Vector3 listenerPosition, Vector3 listenerRight, Vector3 source)
    {
        var offset = source - listenerPosition;
        var length = offset.Length();
        if (length < 1e-4f)
        {
            return 0f;
        }

        return Math.Clamp(Vector3.Dot(offset / length, Vector3.Normalize(listenerRight)), -1f, 1f);
    }

    /// <summary>
    /// Left and right gains for a pan: both 1 at the centre, and at full pan 1 on that side and 0 on the other,
    /// following an equal-power curve between so that a sound passing across does not dip.
    /// </summary>
    public static (float Left, float Right) StereoGains(float pan)
    {
        var angle = (Math.Clamp(pan, -1f, 1f) + 1f) * QuarterTurn;
        return (MathF.Min(1f, MathF.Sqrt(2f) * MathF.Cos(angle)), MathF.Min(1f, MathF.Sqrt(2f) * MathF.Sin(angle)));
    }

    /// <summary>The gain and pan of a source as heard by a listener, blended between flat (0) and fully placed (1).</summary>
    public static (float Gain, float Pan) Place(
        Vector3 listenerPosition,
        Vector3 listenerRight,
        Vector3 source,
        float spatialBlend,
        float minDistance,
        float maxDistance,
        AudioRollOff rollOff,
        Func<float, float>? customCurve = null)
    {
        var blend = Math.Clamp(spatialBlend, 0f, 1f);
        if (blend <= 0f)
        {
            return (1f, 0f);
        }

        var distance = Vector3.Distance(listenerPosition, source);
        var attenuation = Attenuation(distance, minDistance, maxDistance, rollOff, customCurve);
        var pan = Pan(listenerPosition, listenerRight, source);
        return (1f + (attenuation - 1f) * blend, pan * blend);
    }
}
