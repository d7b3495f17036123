using System.Numerics;
using Turnkey.Content.Clips;
using Turnkey.Engine.Animation;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Game.Prisoners.Animation;

namespace Turnkey.Desktop.Demo;

/// <summary>
/// Plays a gallery man's clips one after another for ever: a play-once clip to its end and a short hold, a loop
/// for a few seconds. A walker is moved along his facing at the walk's speed, and put back where he began each time round.
/// </summary>
public sealed class PeopleGalleryPlayer : Component, IAnimatorStateListener
{
    private const float LoopSeconds = 3f;
    private const float HoldSeconds = 0.6f;

    private int index = -1;
    private float wait;

    public required Animator Animator { get; init; }

    public required IReadOnlyList<PrisonerAnimatorTrigger> Sequence { get; init; }

    /// <summary>Seconds before the first clip, so that a crowd does not move in step.</summary>
    public float Delay { get; init; }

    /// <summary>Where a walker starts each round, or none for a man who stays put.</summary>
    public Vector3? WalkFrom { get; init; }

    public void OnAnimatorStateEnded(Animator animator, string state) => wait = HoldSeconds;

    protected override void Awake() => wait = Delay;

    protected override void Update()
    {
        var current = index >= 0 ? Sequence[index] : (PrisonerAnimatorTrigger?)null;
        if (current is PrisonerAnimatorTrigger.Moving or PrisonerAnimatorTrigger.MovingWithTray or PrisonerAnimatorTrigger.CombatMoving)
        {
            Transform.Position += Transform.Forward * (PrisonerClips.WalkSpeed * Time.DeltaTime);
        }

        if (wait == float.MaxValue)
        {
            return;
        }

        wait -= Time.DeltaTime;
        if (wait > 0f)
        {
            return;
        }

        index = (index + 1) % Sequence.Count;
        if (index == 0 && WalkFrom is { } from)
        {
            Transform.Position = from;
        }

        var next = Sequence[index];
        Animator.SetTrigger(next.GetAnimationName());
        wait = PrisonerAnimations.Loops.Contains(next) ? LoopSeconds : float.MaxValue;
    }
}
