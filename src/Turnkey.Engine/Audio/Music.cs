using Turnkey.Engine.Hosting;

namespace Turnkey.Engine.Audio;

/// <summary>
/// The music track: one looping clip at a time, flat, under the music volume. Playing another track cross-fades
/// from the old one in real time.
/// </summary>
public static class Music
{
    private static AudioVoice? current;

    static Music() => EngineStatics.Register(Reset);

    /// <summary>The track playing, or none.</summary>
    public static AudioClip? Current => current is { IsFinished: false, FadeTarget: > 0f } voice ? voice.Clip : null;

    /// <summary>Whether a track plays.</summary>
    public static bool IsPlaying => Current is not null;

    /// <summary>Loops <paramref name="clip"/>; the track before fades out while this one fades in over <paramref name="crossfadeSeconds"/>.</summary>
    public static void Play(AudioClip clip, float crossfadeSeconds = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (Current == clip)
        {
            return;
        }

        FadeOut(current, crossfadeSeconds);
        current = AudioSystem.Start(clip, null, 1f, loop: true, AudioGroup.Music);
        if (crossfadeSeconds > 0f)
        {
            current.Fade = 0f;
            current.FadeTarget = 1f;
            current.FadeRate = 1f / crossfadeSeconds;
        }
    }

    /// <summary>Fades the track out over <paramref name="fadeSeconds"/> and stops it.</summary>
    public static void Stop(float fadeSeconds = 1f)
    {
        FadeOut(current, fadeSeconds);
        current = null;
    }

    private static void FadeOut(AudioVoice? voice, float seconds)
    {
        if (voice is null)
        {
            return;
        }

        if (seconds <= 0f)
        {
            AudioSystem.Stop(voice);
            return;
        }

        voice.FadeTarget = 0f;
        voice.FadeRate = 1f / seconds;
    }

    internal static void Reset() => current = null;
}
