/*
 * Takes a prisoner from the interaction stage and switches his effects directly, without any game
 * events behind them. The constructor creates him and runs one step, so that the tests find his
 * effect instances in place. The tests then read the instances' active and playing states, and
 * their parents, to see which effect runs and where it hangs.
 */
using System.Numerics;
using Turnkey.Game.Prisoners;
using Turnkey.Tests.Game.Player.Interaction;

namespace Turnkey.Tests.Game.Prisoners;

/// <summary>A template prisoner's effects switched on and off, and a blow's puff shown where it landed.</summary>
public sealed class PrisonerEffectsTests : IDisposable
{
    private readonly InteractionStage stage = new();
    private readonly PrisonerEffects effects;

    public PrisonerEffectsTests()
    {
        effects = stage.Prisoner(new Vector3(0f, 0f, 2f)).Prisoner.Effects;
        stage.Step();
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Smell_and_sleep_start_off_under_their_points_and_puff_only_while_switched_on()
    {
        Assert.NotEmpty(effects.SmellInstances);
        Assert.All(effects.SmellInstances, smell => Assert.False(smell.ActiveSelf));
        Assert.Same(effects.SleepPoint, effects.SleepInstance!.Transform.Parent);
        Assert.False(effects.SleepInstance.ActiveSelf);

        effects.SetSmellEffectActive(true);
        effects.SetSleepEffectActive(true);
        // The particles are checked for playing only after a step with their objects switched on.
        stage.Step();
        Assert.All(effects.SmellInstances, smell => Assert.True(smell.GetComponent<LoopingParticles>()!.IsPlaying));
        Assert.True(effects.SleepInstance.GetComponent<LoopingParticles>()!.IsPlaying);

        effects.SetSmellEffectActive(false);
        // Checked without a step in between: switching off takes effect at once.
        Assert.All(effects.SmellInstances, smell => Assert.False(smell.ActiveSelf));
        Assert.False(effects.KnockedEffect.IsPlaying);
        effects.PlayKnockedEffect();
        Assert.True(effects.KnockedEffect.IsPlaying);
        effects.StopKnockedEffect();
        Assert.False(effects.KnockedEffect.IsPlaying);
    }

    [Fact]
    public void A_blow_s_puff_shows_round_the_hit_point_nearest_the_blow_and_each_splash_is_a_fresh_one()
    {
        // The highest hit point; a blow half a unit above it is therefore nearer to it than to any
        // lower point in line beneath.
        var head = effects.HitPoints.MaxBy(point => point.Position.Y)!;
        effects.PlayHitEffect(head.Position + new Vector3(0f, 0.5f, 0f));
        // Single also proves that the other hit effects stay quiet.
        var shown = Assert.Single(effects.HitEffects, effect => effect.IsPlaying);
        Assert.True(shown.Transform.IsChildOf(head));

        effects.PlayFoofSplashEffect();
        // Kept for comparison, because the next splash replaces the last instance.
        var first = effects.LastSplashInstance;
        effects.PlayFoofSplashEffect();
        Assert.NotSame(first, effects.LastSplashInstance);
        Assert.Same(effects.FoofSplashPoint, effects.LastSplashInstance!.Transform.Parent);
    }
}
