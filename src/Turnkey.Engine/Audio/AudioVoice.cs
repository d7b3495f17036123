namespace Turnkey.Engine.Audio;

/// <summary>
/// One sound being played: its clip, where in it playback stands and how loud it is meant to be. The engine moves
/// every voice on in real time; a mixer, where there is a device, follows the voices it is shown.
/// </summary>
public sealed class AudioVoice
{
    private static long lastId;

    internal AudioVoice(AudioClip clip, AudioSource? source, float volumeScale, bool loop, AudioGroup group)
    {
        Id = ++lastId;
        Clip = clip;
        Source = source;
        VolumeScale = volumeScale;
        Loop = loop;
        Group = group;
    }

    /// <summary>Unique for the run, so a mixer can tell a new voice from one it already follows.</summary>
    public long Id { get; }

    public AudioClip Clip { get; }

    /// <summary>The source that plays it; none for music.</summary>
    public AudioSource? Source { get; }

    public float VolumeScale { get; }

    public bool Loop { get; internal set; }

    public AudioGroup Group { get; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; internal set; }

    public bool IsPaused { get; internal set; }

    public bool IsFinished { get; internal set; }

    /// <summary>A fade factor, 0 to 1, that music uses to cross from one track to the next.</summary>
    public float Fade { get; internal set; } = 1f;

    internal float FadeTarget { get; set; } = 1f;

    internal float FadeRate { get; set; }

    public float Pitch => Source?.Pitch ?? 1f;

    /// <summary>The voice's loudness before placing it in space: group volumes, source volume, one-shot scale, fade.</summary>
    public float Gain => AudioVolumes.Of(Group) * (Source is { } source ? (source.Mute ? 0f : source.Volume) : 1f) * VolumeScale * Fade;

    internal void Advance(float realSeconds)
    {
        if (IsFinished)
        {
            return;
        }

        if (FadeRate > 0f)
        {
            Fade = Fade < FadeTarget
                ? MathF.Min(FadeTarget, Fade + FadeRate * realSeconds)
                : MathF.Max(FadeTarget, Fade - FadeRate * realSeconds);
            if (Fade <= 0f && FadeTarget <= 0f)
            {
                IsFinished = true;
                return;
            }
        }

        if (IsPaused)
        {
            return;
        }

        var length = Clip.Length;
        Time += realSeconds * MathF.Max(0f, Pitch);
        if (Time < length)
        {
            return;
        }

        if (Loop && length > 0f)
        {
            Time %= length;
        }
        else
        {
            Time = length;
            IsFinished = true;
        }
    }
}
