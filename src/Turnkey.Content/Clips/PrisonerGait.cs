using Turnkey.Content.People;
using Turnkey.Engine.Animation;
using Turnkey.Engine.Tweening;
using PrisonerAnimationEvent = Turnkey.Game.Prisoners.Animation.PrisonerAnimatorController.PrisonerAnimationEvent;

namespace Turnkey.Content.Clips;

/// <summary>
/// A looping stride worked out rather than posed, so that the feet plant: while a foot is down it slides back
/// under the hips at exactly the speed the prisoner walks, and the legs are bent to reach it; while it is up it
/// swings forward in an arc. The hips rise over each planted foot, the arms swing against the legs and the chest
/// twists with them. A clip lays a pose over every key for what the arms hold, and raises a step as each foot
/// comes down.
/// </summary>
public sealed record PrisonerGait(float Speed, float Seconds, float StanceShare, float HipsDown, float Bob, float StepLift, float ArmSwing, float Lean)
{
    private const int KeysPerCycle = 16;
    private const float HipJointDrop = 0.04f;

    /// <summary>How far a planted foot travels under the hips: the distance walked while it is down.</summary>
    public float StanceLength => Speed * Seconds * StanceShare;

    public Clip Clip(string name, Pose upper)
    {
        var clip = Engine.Animation.Clip.Loop(Seconds, name);
        for (var k = 0; k < KeysPerCycle; k++)
        {
            var phase = k / (float)KeysPerCycle;
            clip.Key(phase * Seconds, PoseAt(phase, upper, name), Ease.Linear);
        }

        // Each foot comes down once a cycle: the right as the loop starts, the left half a cycle on.
        return clip.Raise(0f, PrisonerAnimationEvent.Step).Raise(Seconds / 2f, PrisonerAnimationEvent.Step);
    }

    /// <summary>The hips' height over the feet at <paramref name="phase"/>: lowest as a foot comes down, highest over the planted one.</summary>
    public float HipsAt(float phase) =>
        PrisonerBodySkeleton.HipHeight - HipsDown + (Bob * MathF.Cos(MathF.Tau * 2f * (phase - (StanceShare / 2f))));

    /// <summary>Where a foot is against the hips at <paramref name="phase"/> of its own cycle (0 as it comes down): ahead and raised, metres.</summary>
    public (float Ahead, float Raised) FootAt(float phase)
    {
        var half = StanceLength / 2f;
        phase -= MathF.Floor(phase);
        if (phase < StanceShare)
        {
            return (half - (StanceLength * (phase / StanceShare)), 0f);
        }

        var swing = (phase - StanceShare) / (1f - StanceShare);
        var eased = (1f - MathF.Cos(MathF.PI * swing)) / 2f;
        return (-half + (StanceLength * eased), StepLift * MathF.Sin(MathF.PI * swing));
    }

    private Pose PoseAt(float phase, Pose upper, string name)
    {
        var hips = HipsAt(phase);

        // With the right foot ahead the left shoulder comes forward: the chest turns right, the hips left.
        var twist = FootAt(phase).Ahead / (StanceLength / 2f);
        var pose = new Pose($"{name} {phase:0.00}")
            .Move(PrisonerBodySkeleton.Hips, y: hips - PrisonerBodySkeleton.HipHeight)
            .Turn(PrisonerBodySkeleton.Hips, pitch: Lean * 0.3f, yaw: -ArmSwing * 0.12f * twist);
        foreach (var side in PrisonerBodySide.Both)
        {
            var own = side == PrisonerBodySide.Right ? phase : phase + 0.5f;
            var (ahead, raised) = FootAt(own);
            var swinging = (own - MathF.Floor(own)) >= StanceShare;
            var toes = swinging ? -12f * MathF.Sin(MathF.PI * ((own - MathF.Floor(own) - StanceShare) / (1f - StanceShare))) : 0f;
            var below = hips - HipJointDrop - PrisonerBodySkeleton.AnkleHeight - raised;
            var (thigh, shin, foot) = PrisonerLegReach.Reach(ahead, below, toes, Lean * 0.3f);
            pose.Turn(side.Thigh, pitch: thigh).Turn(side.Shin, pitch: shin).Turn(side.Foot, pitch: foot);

            // The arm swings with the opposite leg: forward as that leg reaches forward.
            var opposite = side.Other == PrisonerBodySide.Right ? phase : phase + 0.5f;
            var (otherAhead, _) = FootAt(opposite);
            var swingShare = otherAhead / (StanceLength / 2f);
            pose.Turn(side.Arm, pitch: -ArmSwing * swingShare, roll: side.Turn(7f))
                .Turn(side.Forearm, pitch: -12f - (ArmSwing * 0.4f * MathF.Max(0f, swingShare)));
        }

        pose.Turn(PrisonerBodySkeleton.Chest, pitch: Lean * 0.7f, yaw: ArmSwing * 0.3f * twist);
        pose.Turn(PrisonerBodySkeleton.Head, pitch: -Lean * 0.6f, yaw: -ArmSwing * 0.15f * twist);
        return pose.With(upper, pose.Name);
    }
}
