/*
 * Checks how a button pulse scales the button and plays its particle burst. With duplication on,
 * each pulse makes a copy of the particle view that is destroyed after a set time; with it off,
 * the view plays the burst itself. Button builds the hierarchy of button, holder and view, and
 * Views lists what is left under the holder.
 */
using System.Numerics;
using Merrowpack.UI;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Particles;
using Turnkey.Tests.Engine.UI;

namespace Turnkey.Tests.Kits.Merrowpack;

public sealed class GUIPulseAnimatorTests : IDisposable
{
    private const float DestroyTime = 0.5f;

    /// <summary>
    /// Particles live for 1 second, twice the destroy time, so copies vanish because they are
    /// destroyed and not because their burst ran out.
    /// </summary>
    private static readonly UiParticleEffect Burst = new() { Name = "Pulse Burst", Count = 5, MinLifetime = 1f, MaxLifetime = 1f };

    private readonly UiRig rig = new();

    public void Dispose() => rig.Dispose();

    private (GUIPulseAnimator Animator, UiParticleView View, RectTransform Holder) Button(bool duplicate, UiParticleEffect? effect = null)
    {
        var button = rig.Box(rig.Root, "Button", 100f, 100f, 200f, 60f);
        var holder = button.CreateChild("Effects");
        var viewRect = holder.CreateChild("Particles");
        // The view sits away from the corner, so a copy that failed to take over its position
        // would be noticed.
        viewRect.Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(30f, 20f), new Vector2(8f, 8f));
        var view = viewRect.GameObject.Add(new UiParticleView());
        var animator = button.GameObject.Add(new GUIPulseAnimator
        {
            TargetPulseScale = 1.2f,
            PulseDuration = 0.2f,
            Particle = view,
            ParticleSystem = effect ?? Burst,
            DuplicateParticleObjectOnPlay = duplicate,
            ParticleDestroyTime = DestroyTime,
        });
        // One frame lets the new components start before the first pulse.
        rig.Step();
        return (animator, view, holder);
    }

    private static List<UiParticleView> Views(RectTransform holder) => holder.GameObject.GetComponentsInChildren<UiParticleView>();

    [Fact]
    public void Each_pulse_plays_on_a_fresh_copy_beside_the_view_that_is_destroyed_after_its_time()
    {
        var (animator, view, holder) = Button(duplicate: true);
        animator.Pulse();
        rig.Step();
        animator.Pulse();

        var views = Views(holder);
        // Two pulses leave the original and two copies. The original never plays, and each copy
        // holds one burst of five.
        Assert.Equal(3, views.Count);
        Assert.False(view.IsPlaying);
        var copies = views.Where(v => v != view).ToArray();
        Assert.All(copies, copy =>
        {
            Assert.Equal(holder.Transform, copy.Transform.Parent);
            Assert.Equal(view.RectTransform.AnchoredPosition, copy.RectTransform.AnchoredPosition);
            Assert.Equal(5, copy.LiveCount);
        });

        // The copies are one frame apart in age. After this run the older is one frame short of
        // its time, so both still exist; three frames later the younger is one frame past it, so
        // both are gone.
        rig.Host.Run(DestroyTime - (2f * rig.Host.FrameSeconds));
        Assert.All(copies, copy => Assert.True(copy.Exists()));
        rig.Host.Run(3f * rig.Host.FrameSeconds);
        Assert.All(copies, copy => Assert.False(copy.Exists()));
        Assert.Equal([view], Views(holder));
    }

    [Fact]
    public void With_duplication_off_the_view_itself_plays_each_burst_and_stays()
    {
        var (animator, view, holder) = Button(duplicate: false);
        animator.Pulse();
        rig.Step();
        animator.Pulse();

        Assert.Equal([view], Views(holder));
        // Two bursts of five add up on the same view, so the second pulse does not clear the
        // first.
        Assert.Equal(10, view.LiveCount);
        // Three times the destroy time passes, showing that the timer applies to copies and not to
        // the view itself.
        rig.Host.Run(DestroyTime * 3f);
        Assert.True(view.Exists());
    }

    [Fact]
    public void Without_an_effect_a_pulse_only_scales_and_makes_no_copy()
    {
        var button = rig.Box(rig.Root, "Button", 100f, 100f, 200f, 60f);
        var view = button.CreateChild("Particles").GameObject.Add(new UiParticleView());
        // No particle effect is set, so the pulse must leave the view idle and uncopied even
        // though the view is assigned.
        var animator = button.GameObject.Add(new GUIPulseAnimator { TargetPulseScale = 1.2f, PulseDuration = 0.2f, Particle = view });
        rig.Step();

        animator.Pulse();
        // Half of the 0.2-second pulse brings the scale near its peak of 1.2; after 0.25 seconds
        // in all it is back at 1.
        rig.Host.Run(0.1f);
        Assert.True(button.Transform.LocalScale.X > 1.1f);
        Assert.Single(button.GameObject.GetComponentsInChildren<UiParticleView>());
        Assert.False(view.IsPlaying);
        rig.Host.Run(0.15f);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
    }
}
