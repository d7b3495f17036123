/*
 * Builds one shared animator controller for prisoner bodies by walking the whole trigger enum when
 * the class is initialised. For each trigger, Make picks a clip from PrisonerClips, the Loops set
 * picks the fade, and both are registered under the trigger's animation name. ClipOf later finds
 * clips through that same name. A new trigger therefore needs an arm in Make, and an entry in
 * Loops if its clip repeats.
 */
using Turnkey.Content.People;
using Turnkey.Engine.Animation;
using Turnkey.Game.Prisoners.Animation;
using static Turnkey.Content.Clips.PrisonerPoses;
using T = Turnkey.Game.Prisoners.Animation.PrisonerAnimatorTrigger;

namespace Turnkey.Content.Clips;

/// <summary>
/// The animator of a prisoner's body: one state and one trigger for each prisoner trigger, both named as the
/// trigger's animation name, playing its clip. Loops cross-fade in slowly and run until the next trigger; the
/// others play once, hold their last pose and report their end, which the prisoner's animator controller waits
/// for. The first state, where every prisoner starts, is the first idle.
/// </summary>
public static class PrisonerAnimations
{
    /// <summary>
    /// Short beside the clips it leads into: the briefest one-shots, such as ToCombat, last 0.6 s,
    /// so the blend takes a quarter of them.
    /// </summary>
    public const float ActionFade = 0.15f;
    /// <summary>
    /// Chosen by the trigger being entered, not the one being left: going from CombatIdle to
    /// SlapAttack uses the action fade, and only the way back uses this one.
    /// </summary>
    public const float LoopFade = 0.25f;

    /// <summary>The triggers whose clips loop; every other clip plays once and ends.</summary>
    public static IReadOnlySet<T> Loops { get; } = new HashSet<T>
    {
        T.Moving, T.MovingWithTray, T.CombatMoving, T.CombatIdle, T.SitingInBench, T.Laying1, T.Laying2, T.Laying3,
        T.Listening, T.Eating, T.CleanFloor, T.StomachHurt, T.Dribble, T.BallExpectation,
    };

    /// <summary>
    /// Must stay below Loops. Static initialisers run in textual order and Build reads that set, so
    /// with the two swapped it would still be null and initialising the class would fail.
    /// </summary>
    public static AnimatorController Controller { get; } = Build();

    /// <summary>The clip each trigger plays, the same ones the controller holds.</summary>
    public static Clip ClipOf(T trigger) => Controller.RequireState(trigger.GetAnimationName()).Clip;

    /// <summary>
    /// Runs once, from the initialiser of Controller, so an exception in here surfaces as a
    /// TypeInitializationException when the class is first used.
    /// </summary>
    private static AnimatorController Build()
    {
        // The skeleton has to be the one whose bones the clips turn and move, since poses address
        // bones through PrisonerBodySkeleton.
        var controller = new AnimatorController("Prisoner", PrisonerBodySkeleton.Skeleton);
        // GetValues returns the values in ascending numeric order, not in the order of the switch
        // below, so the trigger with the lowest value becomes the first state. Renumbering the
        // enum can change the starting state.
        foreach (var trigger in Enum.GetValues<T>())
        {
            // Made before the state is registered, so a trigger without an arm stops the build
            // here.
            var clip = Make(trigger);
            // Membership sets only the fade; whether a clip repeats is decided where PrisonerClips
            // creates it, so the two must be changed together. Laying1 is in the set and gets 0.25
            // s, while LayDown1 is not and gets 0.15 s.
            var fade = Loops.Contains(trigger) ? LoopFade : ActionFade;
            // The name must come from GetAnimationName, as ClipOf looks the state up by it.
            controller.TriggeredState(trigger.GetAnimationName(), clip, fade);
        }

        // Unlike the hands' controller, no state is linked to a following one here, so a finished
        // one-shot needs another trigger to move on.
        return controller;
    }

    /// <summary>
    /// Variants that belong together must share their pose or height, because one clip starts where
    /// another ends. LayDown2 ends in the OnSide lie that Laying2 breathes in and WakeUp2 rises
    /// from. BarsJump, PullUpBars and BarsJumpOff all take LowBar, 2 m, which lifts the body 0.07
    /// m, while the BarJump set takes HighBar, 2.4 m, and lifts it 0.47 m. Makers serving several
    /// triggers are passed the trigger so that each clip carries its own name. The last arm throws,
    /// so a forgotten trigger fails at build time.
    /// </summary>
    private static Clip Make(T trigger) => trigger switch
    {
        T.Idle0 => PrisonerClips.Idle0(),
        T.Idle1 => PrisonerClips.Idle1(),
        T.Moving => PrisonerClips.Moving(),
        T.Standing => PrisonerClips.Standing(),
        T.SitDownInBench => PrisonerClips.SitDown(trigger, Seated),
        T.SitingInBench => PrisonerClips.SitingInBench(),
        T.StandUpFromBench => PrisonerClips.StandUp(trigger, Seated),
        T.ReadBook => PrisonerClips.ReadBook(),
        T.LeaveBook => PrisonerClips.LeaveBeside(trigger, Seated.With(FistsHolding("Book Closed", 0.3f, 0.3f))),
        T.PlayGuitar => PrisonerClips.PlayGuitar(),
        T.LeaveGuitar => PrisonerClips.LeaveBeside(trigger, Seated.With(FistsHolding("Guitar On Lap", 0.32f, 0.42f))),
        T.Yes => PrisonerClips.Yes(),
        T.Super => PrisonerClips.Super(),
        T.Bravo => PrisonerClips.Bravo(),
        T.Speaking0 => PrisonerClips.Speaking(trigger, 0),
        T.Speaking1 => PrisonerClips.Speaking(trigger, 1),
        T.Speaking2 => PrisonerClips.Speaking(trigger, 2),
        T.Speaking3 => PrisonerClips.Speaking(trigger, 3),
        T.Speaking4 => PrisonerClips.Speaking(trigger, 4),
        T.Speaking5 => PrisonerClips.Speaking(trigger, 5),
        T.Speaking6 => PrisonerClips.Speaking(trigger, 6),
        T.Listening => PrisonerClips.Listening(),
        T.StomachHurt => PrisonerClips.StomachHurt(),
        T.StomachHurtEnd => PrisonerClips.StomachHurtEnd(),
        T.TakeMedicine => PrisonerClips.TakeMedicine(),
        T.ToCombat => PrisonerClips.ToCombat(),
        T.PunchingBag => PrisonerClips.PunchingBag(),
        T.ThrowBall => PrisonerClips.ThrowBall(),
        T.PickUpBall => PrisonerClips.PickUpBall(),
        T.Dribble => PrisonerClips.Dribble(),
        T.LieDownForBarbell => PrisonerClips.LieDownForBarbell(),
        T.TakeOffBarbell => PrisonerClips.TakeOffBarbell(),
        T.StandUpFromBarbell => PrisonerClips.StandUpFromBarbell(),
        T.PushUpBarbell => PrisonerClips.PushUpBarbell(),
        T.ReturnBarbell => PrisonerClips.ReturnBarbell(),
        T.BarsJump => PrisonerClips.JumpUp(trigger, PrisonerClips.LowBar),
        T.BarsJumpOff => PrisonerClips.JumpOff(trigger, PrisonerClips.LowBar),
        T.PullUpBars => PrisonerClips.PullUp(trigger, PrisonerClips.LowBar),
        T.BarJump => PrisonerClips.JumpUp(trigger, PrisonerClips.HighBar),
        T.BarJumpOff => PrisonerClips.JumpOff(trigger, PrisonerClips.HighBar),
        T.PullUpBar => PrisonerClips.PullUp(trigger, PrisonerClips.HighBar),
        T.BallExpectation => PrisonerClips.BallExpectation(),
        T.MovingWithTray => PrisonerClips.MovingWithTray(),
        T.SitDownForTable => PrisonerClips.SitDownForTable(),
        T.LeaveTray => PrisonerClips.LeaveTray(),
        T.Eating => PrisonerClips.Eating(),
        T.StandUpFromTable => PrisonerClips.StandUpFromTable(),
        T.CombatIdle => PrisonerClips.CombatIdle(),
        T.CombatMoving => PrisonerClips.CombatMoving(),
        T.CombatDefeat => PrisonerClips.CombatDefeat(),
        T.CombatRestore => PrisonerClips.CombatRestore(),
        T.SlapAttack => PrisonerClips.SlapAttack(),
        T.BodyAttack => PrisonerClips.BodyAttack(),
        T.RightHandAttack => PrisonerClips.RightHandAttack(),
        T.SeriesAttack1 => PrisonerClips.SeriesAttack1(),
        T.SeriesAttack2 => PrisonerClips.SeriesAttack2(),
        T.SlapImpact => PrisonerClips.SlapImpact(),
        T.BodyImpact => PrisonerClips.BodyImpact(),
        T.HeadImpact => PrisonerClips.HeadImpact(),
        T.CleanFloor => PrisonerClips.CleanFloor(),
        T.ToiletSitDown => PrisonerClips.ToiletSitDown(),
        T.ToiletSitting => PrisonerClips.ToiletSitting(),
        T.ToiletStandUp => PrisonerClips.ToiletStandUp(),
        T.ToiletIdle => PrisonerClips.ToiletIdle(),
        T.ToiletIdle2 => PrisonerClips.ToiletIdle2(),
        T.GiveParcel => PrisonerClips.GiveParcel(),
        T.Laying1 => PrisonerClips.Laying(trigger, OnBack),
        T.Laying2 => PrisonerClips.Laying(trigger, OnSide),
        T.Laying3 => PrisonerClips.Laying(trigger, OnBackOpenArms),
        T.WakeUp1 => PrisonerClips.WakeUp(trigger, OnBack, mirror: false),
        T.WakeUp2 => PrisonerClips.WakeUp(trigger, OnSide, mirror: false),
        T.WakeUp3 => PrisonerClips.WakeUp(trigger, OnBackOpenArms, mirror: false),
        T.WakeUp1Mirror => PrisonerClips.WakeUp(trigger, OnBack, mirror: true),
        T.WakeUp2Mirror => PrisonerClips.WakeUp(trigger, OnSide, mirror: true),
        T.WakeUp3Mirror => PrisonerClips.WakeUp(trigger, OnBackOpenArms, mirror: true),
        T.LayDown1 => PrisonerClips.LayDown(trigger, OnBack, mirror: false),
        T.LayDown2 => PrisonerClips.LayDown(trigger, OnSide, mirror: false),
        T.LayDown3 => PrisonerClips.LayDown(trigger, OnBackOpenArms, mirror: false),
        T.LayDown1Mirror => PrisonerClips.LayDown(trigger, OnBack, mirror: true),
        T.LayDown2Mirror => PrisonerClips.LayDown(trigger, OnSide, mirror: true),
        T.LayDown3Mirror => PrisonerClips.LayDown(trigger, OnBackOpenArms, mirror: true),
        T.Cheering0 => PrisonerClips.Cheering(trigger, 0),
        T.Cheering1 => PrisonerClips.Cheering(trigger, 1),
        T.Cheering2 => PrisonerClips.Cheering(trigger, 2),
        T.Cheering3 => PrisonerClips.Cheering(trigger, 3),
        T.DuelReaction0 => PrisonerClips.DuelReaction(trigger, 0),
        T.DuelReaction1 => PrisonerClips.DuelReaction(trigger, 1),
        T.DuelReaction2 => PrisonerClips.DuelReaction(trigger, 2),
        T.DuelReaction3 => PrisonerClips.DuelReaction(trigger, 3),
        _ => throw new ArgumentOutOfRangeException(nameof(trigger), trigger, "A prisoner trigger has no clip"),
    };
}
