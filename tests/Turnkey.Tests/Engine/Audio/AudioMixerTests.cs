/*
 * Mixes live audio sources into a stereo buffer and checks the samples that come out. Clips hold
 * one constant level, so a sample equals that level times the gains applied to it and can be
 * worked out by hand. Sources are created in the host's active scene, and the mixer is called
 * directly with the shared buffer, so playback time moves with host.Step and output is made when a
 * test calls Mix.
 */
using System.Numerics;
using Turnkey.Engine.Audio;
using Turnkey.Engine.Hosting;

namespace Turnkey.Tests.Engine.Audio;

public sealed class AudioMixerTests : IDisposable
{
    private const int Frames = 512;
    private readonly HeadlessHost host = new(new EngineLoop(), 1f / 60f);
    private readonly AudioMixer mixer = new();
    private readonly float[] stereo = new float[Frames * 2];

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The samples are made by the callback when the clip is first needed, which is what lets a
    /// test tell a clip that is merely playing from one that has been rendered.
    /// </summary>
    private static AudioClip Steady(string name, float level, float seconds = 1f) =>
        new(name, seconds, () => Enumerable.Repeat(level, (int)(seconds * AudioClip.DefaultSampleRate)).ToArray());

    /// <summary>
    /// Samples are interleaved left then right, so the last two make the last frame. Reading the
    /// end of the block gives a changing gain the most time to settle.
    /// </summary>
    private (float Left, float Right) LastFrame() => (stereo[^2], stereo[^1]);

    /// <summary>
    /// With a minimum distance of 1, a speaker 4 to the right plays at 1/4: 0.8 * 0.25 = 0.2 in the
    /// right ear and nothing in the left. At 2 to the left it is 0.8 * 0.5 = 0.4 in the left. Play
    /// alone renders nothing; the first mix does.
    /// </summary>
    [Fact]
    public void A_placed_voice_is_heard_from_its_side_and_quieter_with_distance()
    {
        var scene = host.Loop.Scenes.Active;
        scene.Create("Ears").Add(new AudioListener());
        var speaker = scene.Create("Speaker");
        speaker.Transform.Position = new Vector3(4f, 0f, 0f);
        var clip = Steady("Hum", 0.8f);
        var source = speaker.Add(new AudioSource { Clip = clip, SpatialBlend = 1f, MinDistance = 1f, MaxDistance = 20f, Loop = true });
        source.Play();
        Assert.False(clip.IsRendered);

        mixer.Mix(stereo);
        Assert.True(clip.IsRendered);
        var (left, right) = LastFrame();
        Assert.Equal(0f, left, 0.0001f);
        Assert.Equal(0.8f * 0.25f, right, 0.0001f);

        speaker.Transform.Position = new Vector3(-2f, 0f, 0f);
        mixer.Mix(stereo);
        mixer.Mix(stereo);
        (left, right) = LastFrame();
        Assert.Equal(0.8f * 0.5f, left, 0.0001f);
        Assert.Equal(0f, right, 0.0001f);
    }

    [Fact]
    public void Flat_voices_add_up_at_their_volumes_and_the_sum_never_leaves_full_scale()
    {
        var source = host.Loop.Scenes.Active.Create("Radio").Add(new AudioSource { Clip = Steady("Tone", 0.3f) });
        source.Volume = 0.5f;
        source.Play();
        source.PlayOneShot(Steady("Tap", 0.2f), 0.5f);
        mixer.Mix(stereo);
        // The one-shot is scaled by its own 0.5 and by the source's 0.5, giving 0.2 * 0.25 = 0.05
        // on top of the main clip's 0.15.
        Assert.Equal(0.3f * 0.5f + 0.2f * 0.25f, LastFrame().Left, 0.0001f);

        // Six voices of level 1 at volume 0.5 add 3 to the sum, far beyond full scale, so the
        // output has to be limited.
        for (var i = 0; i < 6; i++)
        {
            source.PlayOneShot(Steady("Loud", 1f), 1f);
        }

        mixer.Mix(stereo);
        Assert.All(stereo, s => Assert.InRange(s, -1f, 1f));
    }

    [Fact]
    public void A_paused_voice_is_silent_and_a_finished_one_is_forgotten()
    {
        var source = host.Loop.Scenes.Active.Create("Radio").Add(new AudioSource { Clip = Steady("Tone", 0.5f, 0.05f) });
        source.Play();
        source.Pause();
        mixer.Mix(stereo);
        Assert.All(stereo, s => Assert.Equal(0f, s));

        source.UnPause();
        // Ten steps of 1/60 s are about 0.17 s, well past the 0.05 s clip. The mix must then clear
        // what the buffer held, not leave it.
        host.Step(10);
        Assert.False(source.IsPlaying);
        mixer.Mix(stereo);
        Assert.All(stereo, s => Assert.Equal(0f, s));
    }
}
