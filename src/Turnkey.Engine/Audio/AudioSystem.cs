using System.Numerics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Timing;

namespace Turnkey.Engine.Audio;

/// <summary>
/// Keeps the list of playing voices and moves them on once a frame in the host's real time, the same with or
/// without a sound device. Mixers read <see cref="Voices"/> and the listener's pose; the game must not make its
/// rules hang on whether a sound is still playing.
/// </summary>
public static class AudioSystem
{
    private static readonly List<AudioVoice> Playing = [];
    private static readonly FrameHook Hook = new(FramePhase.AfterUpdate, FrameOrder.Audio, Step);

    static AudioSystem() => EngineStatics.Register(Reset);

    public static IReadOnlyList<AudioVoice> Voices => Playing;

    /// <summary>The ears of the scene: the last enabled listener, or the world origin looking forward.</summary>
    public static (Vector3 Position, Vector3 Right) ListenerPose =>
        AudioListener.Current is { } listener
            ? (listener.Transform.Position, listener.Transform.Right)
            : (Vector3.Zero, Vector3.UnitX);

    internal static AudioVoice Start(AudioClip clip, AudioSource? source, float volumeScale, bool loop, AudioGroup group)
    {
        Hook.Ensure();
        var voice = new AudioVoice(clip, source, volumeScale, loop, group);
        Playing.Add(voice);
        return voice;
    }

    internal static void Stop(AudioVoice? voice)
    {
        if (voice is not null)
        {
            voice.IsFinished = true;
        }
    }

    private static void Step(float deltaTime)
    {
        var real = Time.UnscaledDeltaTime;
        foreach (var voice in Playing)
        {
            voice.Advance(real);
        }

        Playing.RemoveAll(static v => v.IsFinished);
    }

    internal static void Reset()
    {
        foreach (var voice in Playing)
        {
            voice.IsFinished = true;
        }

        Playing.Clear();
        Hook.Reset();
    }
}
