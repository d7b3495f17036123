using Turnkey.Engine.Randomness;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;

namespace Turnkey.Game.Prisoners.States.Basic;

/// <summary>The prisoner stands where he is and plays his idle clips one after another, a random one each time.</summary>
public class IdleState : IPrisonerState
{
    private static readonly PrisonerAnimatorTrigger[] DefaultTriggers = [PrisonerAnimatorTrigger.Idle0, PrisonerAnimatorTrigger.Idle1];

    private readonly PrisonerAnimatorTrigger[] _idleTriggers;
    private readonly Action _playNext;

    public IdleState(Prisoner prisoner, bool isBusy, StateType location, PrisonerAnimatorTrigger[]? idleTriggers = null)
    {
        Prisoner = prisoner;
        IsBusy = isBusy;
        Location = location;
        _idleTriggers = idleTriggers is { Length: > 0 } ? idleTriggers : DefaultTriggers;
        _playNext = PlayNext;
    }

    public bool IsBusy { get; set; }

    public StateType Location { get; set; }

    protected Prisoner Prisoner { get; }

    public virtual void OnEnter()
    {
        var agent = Prisoner.Agent;
        if (agent.IsActiveAndEnabled)
        {
            agent.IsStopped = true;
            agent.Velocity = System.Numerics.Vector3.Zero;
        }

        PlayNext();
    }

    public virtual void OnExit()
    {
    }

    // Each completion picks the next clip; a trigger set by anyone else ends the loop, as only the current one completes.
    private void PlayNext() =>
        Prisoner.AnimatorController.SetTrigger(_idleTriggers[GameRandom.Range(0, _idleTriggers.Length)], _playNext, null, null);
}
