/*
 * Plays sounds by name through an AudioService built on a bare engine loop. A stoppable sound gets
 * its own audio source as a child of the container, which is where the test looks for it, and the
 * captured log shows how unknown names are handled.
 */
using Merrowpack.Audio;
using Turnkey.Engine.Audio;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Tests.Engine.Storage;

namespace Turnkey.Tests.Kits.Merrowpack;

public sealed class AudioServiceTests : IDisposable
{
    private readonly EngineLoop loop = new();

    public void Dispose() => loop.Dispose();

    [Fact]
    public void A_stoppable_sound_played_again_replaces_its_copy_and_unknown_names_are_reported()
    {
        using var log = new LogCapture();
        var root = loop.Scenes.Active.Create("Audio");
        var container = root.AddChild("Stoppable");
        var service = root.Add(new AudioService
        {
            MainThemeAudioSource = root.Add(new AudioSource()),
            UIAudioSource = root.AddChild("UI").Add(new AudioSource()),
            StoppableUIAudioSourcesContainer = container.Transform,
            Configs = [new AudioConfig { Name = "Siren", AudioClip = AudioClip.FromSamples("Siren", new float[64]), Volume = 0.5f }],
        });

        // Playing the same stoppable name twice must not layer two looping copies.
        service.PlayUISound("Siren", isStoppable: true, isLooped: true);
        var first = container.Transform.GetChild(0).GameObject;
        service.PlayUISound("Siren", isStoppable: true, isLooped: true);
        // The checks wait for the frame to end; by then the first copy is gone and the container
        // holds a single child.
        loop.StepAndEnd(1f / 60f, new InputFrame());

        Assert.False(first.Exists());
        var second = Assert.Single(container.Transform.Children).GameObject.GetComponent<AudioSource>()!;
        Assert.True(second.IsPlaying);
        // The loop flag comes from the call and the volume from the config entry.
        Assert.Equal((true, 0.5f), (second.Loop, second.Volume));

        service.StopSound("Siren");
        Assert.False(second.IsPlaying);
        // A name without a config logs one error when played and another when stopped, and neither
        // call throws.
        service.PlayUISound("Horn", isStoppable: false, isLooped: false);
        service.StopSound("Horn");
        Assert.Equal(["AudioService: Can't find config for name Horn", "AudioSource: There is no stoppable audio source for soundName Horn"], log.Errors);
    }
}
