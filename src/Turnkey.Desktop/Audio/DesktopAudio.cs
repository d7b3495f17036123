using Raylib_cs;
using Turnkey.Engine.Audio;
using Turnkey.Engine.Diagnostics;

namespace Turnkey.Desktop.Audio;

/// <summary>
/// Plays the engine's voices through the sound device: one stereo stream that the mixer refills whenever the device
/// has used a buffer. Without a device every call does nothing, and the game plays on exactly the same.
/// Call <see cref="Start"/> once, <see cref="Update"/> once a frame, <see cref="Stop"/> at the end.
/// </summary>
public sealed class DesktopAudio : IDisposable
{
    /// <summary>
    /// About 46 ms a buffer; the stream holds two, so a frame may take some 90 ms, as software drawing can, before
    /// the sound breaks up.
    /// </summary>
    private const int FramesPerBuffer = 2048;
    private const int Channels = 2;
    private const int BitsPerSample = 32;

    /// <summary>The stream has two buffers; a device that plays faster than real time must not keep a frame waiting.</summary>
    private const int MostBuffersPerUpdate = 2;

    private readonly AudioMixer mixer = new(AudioClip.DefaultSampleRate);
    private readonly float[] buffer = new float[FramesPerBuffer * Channels];
    private AudioStream stream;
    private bool ownsDevice;

    /// <summary>Whether sound reaches a device.</summary>
    public bool IsPlaying { get; private set; }

    public void Start()
    {
        if (IsPlaying)
        {
            return;
        }

        if (!Raylib.IsAudioDeviceReady())
        {
            // The game's own line below says what a missing device means; the libraries need not say it too.
            Platform.AlsaQuiet.Install();
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            ownsDevice = Raylib.IsAudioDeviceReady();
        }

        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("No sound device: the game plays silently");
            return;
        }

        Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        stream = Raylib.LoadAudioStream(AudioClip.DefaultSampleRate, BitsPerSample, Channels);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Log.Warning("The sound stream could not be opened: the game plays silently");
            return;
        }

        IsPlaying = true;
        Fill();
        Fill();
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>
    /// Makes the clips' samples now, while the game loads, rather than at their first play, where a long clip such
    /// as the theme would hold up a frame. Without a device nothing is made.
    /// </summary>
    public void Prepare(IEnumerable<AudioClip> clips)
    {
        if (!IsPlaying)
        {
            return;
        }

        foreach (var clip in clips)
        {
            _ = clip.Samples;
        }
    }

    public void Update()
    {
        if (!IsPlaying)
        {
            return;
        }

        for (var i = 0; i < MostBuffersPerUpdate && Raylib.IsAudioStreamProcessed(stream); i++)
        {
            Fill();
        }
    }

    private unsafe void Fill()
    {
        mixer.Mix(buffer);
        fixed (float* samples = buffer)
        {
            Raylib.UpdateAudioStream(stream, samples, FramesPerBuffer);
        }
    }

    public void Stop()
    {
        if (IsPlaying)
        {
            Raylib.StopAudioStream(stream);
            Raylib.UnloadAudioStream(stream);
            IsPlaying = false;
        }

        if (ownsDevice)
        {
            Raylib.CloseAudioDevice();
            ownsDevice = false;
        }
    }

    public void Dispose() => Stop();
}
