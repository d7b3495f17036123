using Merrowpack.UI;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Engine.UI.Particles;

namespace Turnkey.Desktop.Rendering;

/// <summary>Pulses the check's button at a steady beat with a puff of soft sparkles and, every other beat, flies a few coins to the counter.</summary>
public sealed class SpriteRenderingDemoPulser : Component
{
    private const float BeatSeconds = 1.1f;
    private const float FirstBeatSeconds = 0.4f;

    private float untilBeat = FirstBeatSeconds;
    private int beats;

    public required GUIPulseAnimator Animator { get; init; }

    public required UiParticleView Glow { get; init; }

    public required UiParticleEffect Sparkles { get; init; }

    public required UiParticleView Flight { get; init; }

    public required UiParticleEffect Coins { get; init; }

    protected override void Update()
    {
        untilBeat -= Time.UnscaledDeltaTime;
        if (untilBeat > 0f)
        {
            return;
        }

        untilBeat += BeatSeconds;
        Animator.Pulse();
        Glow.Play(Sparkles);
        if (beats++ % 2 == 0)
        {
            Flight.Play(Coins);
        }
    }
}
