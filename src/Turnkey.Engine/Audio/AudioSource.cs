using System.Numerics;
using Turnkey.Engine.Scenes;

namespace Turnkey.Engine.Audio;

/// <summary>
/// A player of sounds on an object: one main clip (<see cref="Play"/>, optionally looping) and any number of
/// overlapping one-shots. A spatial blend of 1 places the sound at the object; 0 plays it flat. Playback is timed
/// in real time; disabling or destroying the source stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<AudioVoice> oneShots = [];
    private AudioVoice? main;
    private float volume = 1f;
    private float pitch = 1f;
    private float spatialBlend;

    public AudioClip? Clip { get; set; }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed; 2 plays an octave up and twice as fast.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = MathF.Max(0f, value);
    }

    public bool Loop
    {
        get => main?.Loop ?? LoopSetting;
        set
        {
            LoopSetting = value;
            if (main is not null)
            {
                main.Loop = value;
            }
        }
    }

    public bool Mute { get; set; }

    /// <summary>0 plays flat, 1 fully placed in the world.</summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set => spatialBlend = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Within this distance the sound is at full volume.</summary>
    public float MinDistance { get; set; } = 1f;

    /// <summary>Where the roll-off ends: silence for linear, the quietest level for logarithmic.</summary>
    public float MaxDistance { get; set; } = 50f;

    public AudioRollOff RollOff { get; set; } = AudioRollOff.Logarithmic;

    /// <summary>
    /// With <see cref="AudioRollOff.Custom"/>, the loudness (0 to 1) at a distance given as a fraction of
    /// <see cref="MaxDistance"/>; without a curve a custom source fades as a logarithmic one does.
    /// </summary>
    public Func<float, float>? CustomRollOff { get; set; }

    public AudioGroup Group { get; set; } = AudioGroup.Sound;

    /// <summary>Plays the clip when the source is first enabled.</summary>
    public bool PlayOnEnable { get; init; }

    /// <summary>Whether the main clip is playing (paused counts as not playing; one-shots do not count).</summary>
    public bool IsPlaying => main is { IsFinished: false, IsPaused: false };

    /// <summary>Seconds into the main clip.</summary>
    public float Time
    {
        get => main is { IsFinished: false } voice ? voice.Time : 0f;
        set
        {
            if (main is { IsFinished: false } voice)
            {
                voice.Time = Math.Clamp(value, 0f, voice.Clip.Length);
            }
        }
    }

    /// <summary>Where the sound comes from.</summary>
    public Vector3 Position => Transform.Position;

    private bool LoopSetting { get; set; }

    /// <summary>Plays <see cref="Clip"/> from its start, replacing what the main clip was playing.</summary>
    public void Play()
    {
        AudioSystem.Stop(main);
        main = null;
        if (Clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        main = AudioSystem.Start(Clip, this, 1f, LoopSetting, Group);
    }

    /// <summary>Plays a clip once over whatever plays already, at <paramref name="volumeScale"/> of the source's volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsActiveAndEnabled)
        {
            return;
        }

        oneShots.RemoveAll(static v => v.IsFinished);
        oneShots.Add(AudioSystem.Start(clip, this, MathF.Max(0f, volumeScale), loop: false, Group));
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        AudioSystem.Stop(main);
        main = null;
        foreach (var voice in oneShots)
        {
            AudioSystem.Stop(voice);
        }

        oneShots.Clear();
    }

    public void Pause() => SetPaused(true);

    public void UnPause() => SetPaused(false);

    private void SetPaused(bool paused)
    {
        if (main is not null)
        {
            main.IsPaused = paused;
        }

        foreach (var voice in oneShots)
        {
            voice.IsPaused = paused;
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();
}
