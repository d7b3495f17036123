/*
 * Exercises SetTrigger and its callbacks, the moving of the collider the guard aims at, and the
 * choice of matching sleep clips. The constructor puts one prisoner on a fresh stage and steps it
 * once, and xUnit makes a new instance for each test, so no trigger carries over. Tests reach the
 * controller through Animator. Effects of SetTrigger itself are asserted directly, while
 * completions and strike events need stage.Run to play the clip.
 */
using System.Numerics;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.World;
using Turnkey.Tests.Game.Player.Interaction;

namespace Turnkey.Tests.Game.Prisoners.Animation;

/// <summary>A prisoner made from the game's template playing his triggers: completions, cancels, poses and variants.</summary>
public sealed class PrisonerAnimatorControllerTests : IDisposable
{
    private readonly InteractionStage stage = new();
    private readonly Prisoner prisoner;
    /// <summary>
    /// Callback texts in order of arrival. The tests compare the whole list, so a repeated or
    /// unexpected callback fails them too.
    /// </summary>
    private readonly List<string> heard = [];

    public PrisonerAnimatorControllerTests()
    {
        prisoner = stage.Prisoner(new Vector3(0f, 0f, 2f)).Prisoner;
        stage.Step();
    }

    private PrisonerAnimatorController Animator => prisoner.AnimatorController;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_new_trigger_cancels_the_pending_one_once_and_only_the_current_trigger_completes()
    {
        // The same trigger is set twice on purpose: replacing Yes with Yes still counts as a new
        // request and cancels the first.
        Animator.SetTrigger(PrisonerAnimatorTrigger.Yes, () => heard.Add("first done"), () => heard.Add("first cancelled"));
        Animator.SetTrigger(PrisonerAnimatorTrigger.Yes, () => heard.Add("second done"), () => heard.Add("second cancelled"));
        Assert.Equal(["first cancelled"], heard);

        // A clip other than the current one reports its end: nothing completes, but the cancel is dropped.
        Animator.OnTriggerCompleted(PrisonerAnimatorTrigger.Bravo);
        Animator.SetTrigger(PrisonerAnimatorTrigger.Super, () => heard.Add("third done"), () => heard.Add("third cancelled"));
        Assert.Equal(["first cancelled"], heard);

        // The clip really ends in the animator and the completion comes back through it.
        stage.Run(3f);
        Assert.Equal(["first cancelled", "third done"], heard);
        // Super has already completed, so replacing it must not call its cancel as well.
        Animator.SetTrigger(PrisonerAnimatorTrigger.Idle0);
        Assert.Equal(["first cancelled", "third done"], heard);
    }

    [Fact]
    public void The_clip_s_strike_reaches_the_event_callback_of_the_attack_playing()
    {
        var events = new List<PrisonerAnimatorController.PrisonerAnimationEvent>();
        // Completion and cancel are optional and passed as null; only the fourth argument, the
        // event callback, is of interest. The exact list afterwards demands a single Attack event
        // from one swing.
        Animator.SetTrigger(PrisonerAnimatorTrigger.RightHandAttack, null, null, events.Add);
        stage.Run(2f);
        Assert.Equal([PrisonerAnimatorController.PrisonerAnimationEvent.Attack], events);
    }

    /// <summary>
    /// Pairs a trigger with the container expected to hold the aim collider. The words in a name do
    /// not settle it: LayDown3 is paired with laying, but LayDown3Mirror with default.
    /// </summary>
    public static TheoryData<PrisonerAnimatorTrigger, string> Poses => new()
    {
        { PrisonerAnimatorTrigger.SitDownInBench, "sitting" },
        { PrisonerAnimatorTrigger.Eating, "sitting" },
        { PrisonerAnimatorTrigger.ToiletSitting, "sitting" },
        { PrisonerAnimatorTrigger.PushUpBarbell, "laying" },
        { PrisonerAnimatorTrigger.Laying2, "laying" },
        { PrisonerAnimatorTrigger.LayDown3, "laying" },
        { PrisonerAnimatorTrigger.LayDown3Mirror, "default" },
        { PrisonerAnimatorTrigger.WakeUp1, "default" },
        { PrisonerAnimatorTrigger.Moving, "default" },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void The_collider_the_guard_aims_at_follows_the_pose_except_while_he_lies_beaten(PrisonerAnimatorTrigger trigger, string pose)
    {
        var aim = Animator.InteractionColliderObject.Transform;
        var containers = new Dictionary<string, Turnkey.Engine.Scenes.Transform>
        {
            ["sitting"] = Animator.SittingColliderContainer,
            ["laying"] = Animator.LayingColliderContainer,
            ["default"] = Animator.DefaultColliderContainer,
        };
        // Gives each case the same earlier trigger, so the container checked is the result of a
        // change.
        Animator.SetTrigger(PrisonerAnimatorTrigger.LeaveTray);
        Animator.SetTrigger(trigger);
        Assert.Same(containers[pose], aim.Parent);
        // The aim must sit at the container's origin; a new parent alone, with the old offset
        // kept, would leave it in the wrong place.
        Assert.Equal(Vector3.Zero, aim.LocalPosition);

        Animator.SetPrisonerDefeated(true);
        Assert.False(prisoner.CapsuleCollider.Enabled);
        // SitDownInBench would normally move the aim to the sitting container, but defeat takes
        // precedence until it is lifted. Lifting it then gives the default container, not the
        // sitting one of this last trigger.
        Animator.SetTrigger(PrisonerAnimatorTrigger.SitDownInBench);
        Assert.Same(Animator.DefeatedColliderContainer, aim.Parent);

        Animator.SetPrisonerDefeated(false);
        Assert.True(prisoner.CapsuleCollider.Enabled);
        Assert.Same(Animator.DefaultColliderContainer, aim.Parent);
    }

    [Fact]
    public void The_guard_s_ray_finds_the_aim_where_the_pose_has_put_it()
    {
        // A level ray at head height meets a man standing, and passes over him lying down.
        var headHeight = new Turnkey.Engine.Physics.Ray(new Vector3(0f, 1.6f, -1f), Vector3.UnitZ);
        // Steps first so that the ray meets the collider where the trigger has just moved it. The
        // mask limits the ray to the Aim layer, and the object comparison rules out a hit on
        // something else there.
        bool Hits()
        {
            stage.Step();
            return Turnkey.Engine.Physics.Physics.Raycast(headHeight, out var hit, 10f, 1 << PrisonLayers.Aim) &&
                   hit.Collider.GameObject == Animator.InteractionColliderObject;
        }

        Assert.True(Hits());
        Animator.SetTrigger(PrisonerAnimatorTrigger.Laying2);
        Assert.False(Hits());
        Animator.SetTrigger(PrisonerAnimatorTrigger.WakeUp1);
        Assert.True(Hits());
    }

    [Fact]
    public void Cellmates_lie_down_sleep_and_wake_the_same_way_the_second_mirrored()
    {
        var laying = Animator.GetLayingTrigger();
        // The last character of the trigger's name is the variant: Laying2 gives '2', so LayDown2
        // and WakeUp2 are expected for true, and LayDown2Mirror and WakeUp2Mirror for false.
        var variant = laying.ToString()[^1];
        Assert.EndsWith(variant.ToString(), Animator.GetLayDownTrigger(true).ToString(), StringComparison.Ordinal);
        Assert.Equal($"LayDown{variant}Mirror", Animator.GetLayDownTrigger(false).ToString());
        Assert.Equal($"WakeUp{variant}", Animator.GetWakeUpTrigger(true).ToString());
        Assert.Equal($"WakeUp{variant}Mirror", Animator.GetWakeUpTrigger(false).ToString());
        // Repeated calls show that the laying variant stays fixed for this prisoner, while the
        // speaking trigger may vary and is checked by its prefix only.
        for (var i = 0; i < 20; i++)
        {
            Assert.Equal(laying, Animator.GetLayingTrigger());
            Assert.StartsWith("Speaking", Animator.GetSpeakingTrigger().ToString(), StringComparison.Ordinal);
        }
    }
}
