/*
 * Checks how playing voices move through time, without mixing any sound. The host steps at 1/60 s
 * a frame, and after a number of steps a test reads the source, or the list in AudioSystem.Voices
 * that holds main clips, one-shots and music alike. Clips made here count their renders, so a test
 * can show that timing comes from a clip's stated length and not from its samples.
 */
using Turnkey.Engine.Audio;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Timing;

namespace Turnkey.Tests.Engine.Audio;

public sealed class AudioPlaybackTests : IDisposable
{
    private readonly HeadlessHost host = new(new EngineLoop(), 1f / 60f);
    private int renders;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The length is given up front and the samples by callback; a call to the callback raises the
    /// renders count.
    /// </summary>
    private AudioClip Clip(string name, float seconds) =>
        new(name, seconds, () =>
        {
            renders++;
            return new float[(int)(seconds * AudioClip.DefaultSampleRate)];
        });

    private AudioSource Source(AudioClip? clip = null) =>
        host.Loop.Scenes.Active.Create("Speaker").Add(new AudioSource { Clip = clip });

    /// <summary>
    /// With the time scale at 0, 15 frames still move the source on by 0.25 s, and 30 frames bring
    /// the 0.5 s clip to its end, where its voice leaves the list.
    /// </summary>
    [Fact]
    public void Playback_runs_in_real_time_even_when_the_game_is_paused_and_never_renders_the_clip()
    {
        var clip = Clip("Clank", 0.5f);
        var source = Source(clip);
        Time.TimeScale = 0f;
        source.Play();
        Assert.True(source.IsPlaying);

        host.Step(15);
        Assert.Equal(0.25f, source.Time, 0.001f);
        host.Step(15);
        Assert.False(source.IsPlaying);
        Assert.Empty(AudioSystem.Voices);
        Assert.False(clip.IsRendered);
        Assert.Equal(0, renders);
    }

    [Fact]
    public void A_looping_clip_wraps_and_pitch_changes_how_fast_time_passes()
    {
        var source = Source(Clip("Hum", 0.5f));
        source.Loop = true;
        source.Pitch = 2f;
        source.Play();
        // 21 frames are 0.35 s, doubled by the pitch to 0.7 s of clip; taking off one pass of 0.5
        // s leaves 0.2.
        host.Step(21);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.2f, source.Time, 0.001f);
    }

    [Fact]
    public void One_shots_overlap_without_touching_the_main_clip_and_stop_pause_and_disable_reach_them_all()
    {
        var source = Source(Clip("Main", 1f));
        var tap = Clip("Tap", 0.2f);
        source.PlayOneShot(tap);
        source.PlayOneShot(tap, 0.5f);
        // IsPlaying speaks for the main clip, so two sounding one-shots leave it false.
        Assert.False(source.IsPlaying);
        Assert.Equal(2, AudioSystem.Voices.Count);
        Assert.Equal(0.5f, AudioSystem.Voices[1].Gain, 0.0001f);

        source.Play();
        source.Pause();
        // Half a second would finish both 0.2 s taps if they ran on. All three voices remaining
        // shows that Pause holds one-shots as well as the main clip.
        host.Step(30);
        Assert.False(source.IsPlaying);
        Assert.Equal(3, AudioSystem.Voices.Count);
        source.UnPause();
        Assert.True(source.IsPlaying);

        source.Enabled = false;
        host.Step();
        Assert.Empty(AudioSystem.Voices);
    }

    /// <summary>
    /// The gain is source volume * master * sound: 0.5 * 0.5 * 0.4 = 0.1. Music at 0 has no part in
    /// it, as an ordinary source belongs to the sound group. Changes show in the gain at once,
    /// without a step.
    /// </summary>
    [Fact]
    public void Group_volumes_multiply_into_each_voice()
    {
        var source = Source(Clip("Step", 1f));
        source.Volume = 0.5f;
        source.Play();
        AudioVolumes.Master = 0.5f;
        AudioVolumes.Sound = 0.4f;
        AudioVolumes.Music = 0f;
        Assert.Equal(0.1f, AudioSystem.Voices[0].Gain, 0.0001f);
        source.Mute = true;
        Assert.Equal(0f, AudioSystem.Voices[0].Gain);
    }

    [Fact]
    public void Music_crossfades_in_real_time_from_one_loop_to_the_next()
    {
        var day = Clip("Day", 4f);
        var night = Clip("Night", 4f);
        Music.Play(day, crossfadeSeconds: 0f);
        host.Step(10);
        Music.Play(night, crossfadeSeconds: 1f);
        Time.TimeScale = 0f;
        // Half of the one-second fade, run with the game paused. The tolerance of 0.02 allows for
        // one frame either way, about 0.017.
        host.Step(30);

        Assert.Same(night, Music.Current);
        var fading = AudioSystem.Voices.Single(v => v.Clip == day);
        var rising = AudioSystem.Voices.Single(v => v.Clip == night);
        Assert.Equal(0.5f, fading.Fade, 0.02f);
        Assert.Equal(0.5f, rising.Fade, 0.02f);

        // 61 frames in all carry the fade past its end, and the old voice is dropped. The 300 that
        // follow are 5 s, longer than the 4 s clip, so music still playing means that it loops.
        host.Step(31);
        Assert.Equal([night], AudioSystem.Voices.Select(v => v.Clip));
        host.Step(300);
        Assert.True(Music.IsPlaying);
        Assert.False(day.IsRendered || night.IsRendered);
    }
}
