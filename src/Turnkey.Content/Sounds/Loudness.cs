namespace Turnkey.Content.Sounds;

/// <summary>
/// How loud each kind of sound is made, as RMS level in decibels below full scale, and the one peak ceiling that
/// keeps every sound clear of clipping with room left for a few to overlap.
/// </summary>
public static class Loudness
{
    public const float PeakCeiling = -3f;
    public const float Footstep = -21f;
    public const float Body = -18f;
    public const float Interface = -20f;
    public const float Music = -21f;
    public const float Fixture = -20f;
    public const float Alarm = -19f;
}
