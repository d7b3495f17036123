namespace Turnkey.Content.Sounds.Synthesis;

/// <summary>Loudness shapes over time, each from 0 to 1.</summary>
public static class Envelope
{
    /// <summary>A strike: a straight rise over <paramref name="attack"/> seconds, then an exponential fall with the given half-life.</summary>
    public static float Strike(float seconds, float attack, float halfLife)
    {
        if (seconds < 0f)
        {
            return 0f;
        }

        if (seconds < attack)
        {
            return seconds / attack;
        }

        return MathF.Pow(0.5f, (seconds - attack) / halfLife);
    }

    /// <summary>Rise, hold at one, and fall: a held note.</summary>
    public static float Held(float seconds, float attack, float length, float release)
    {
        if (seconds < 0f || seconds > length + release)
        {
            return 0f;
        }

        if (seconds < attack)
        {
            return seconds / attack;
        }

        return seconds <= length ? 1f : 1f - (seconds - length) / release;
    }

    /// <summary>A fade to silence over the last <paramref name="fade"/> seconds of a sound, so it never ends on a click.</summary>
    public static float Tail(float seconds, float length, float fade) =>
        seconds >= length ? 0f : Math.Clamp((length - seconds) / fade, 0f, 1f);
}
