/*
 * Walks a prisoner to a place on a talk circle and then runs the dialogue there, both as nested
 * states of this one. OnEnter picks circle and place and starts the walk, whose end calls
 * OnArrived to start the dialogue. The completion callback goes to the dialogue, or is called
 * directly when no circle can be used. The place stays with the prisoner until OnExit hands it
 * back.
 */
using System.Numerics;
using Turnkey.Engine.Randomness;
using Turnkey.Game.Core;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.Prisoners.States.Basic;

namespace Turnkey.Game.Prisoners.States.Yard;

/// <summary>The prisoner walks to a place on a talk circle and joins its conversation.</summary>
public sealed class PartyState : StateMachine<IState>, IState
{
    private readonly Prisoner _prisoner;
    private readonly CommunicationParty _party;
    private readonly Action _onCompleted;
    private readonly Action _onArrived;
    private PartyCircle? _circle;
    private Vector3 _position;

    public PartyState(Prisoner prisoner, CommunicationParty party, Action onCompleted)
    {
        _prisoner = prisoner;
        _party = party;
        _onCompleted = onCompleted;
        _onArrived = OnArrived;
    }

    /// <summary>The circle the prisoner walks to or talks in, or none.</summary>
    public PartyCircle? Circle => _circle;

    public void OnEnter()
    {
        _circle = _party.GetPartyCircle();
        if (_circle is not { } circle || circle.IsFull)
        {
            // No place was taken from a full circle, so forgetting it keeps OnExit from handing
            // back a stale position.
            _circle = null;
            // PrisonerChillingState changes state inside this callback, before OnEnter has
            // returned, so nothing may follow it here.
            _onCompleted();
            return;
        }

        _position = circle.GetRandomPosition();
        ChangeState(_prisoner.CreateMovingState(_position, _onArrived, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.Idle0));
    }

    public void OnExit()
    {
        // Clearing the circle afterwards means a repeated exit cannot return the same place twice.
        _circle?.AddFreePosition(_position);
        _circle = null;
        Stop();
    }

    private void OnArrived()
    {
        ChangeState(new IdleState(_prisoner, false, StateType.OnWalk));
        if (_circle is not { } circle || !_party.IsCircleExists(circle))
        {
            // The circles were made anew while he walked: this one is gone.
            _onCompleted();
            return;
        }

        var config = _prisoner.Config;
        var replies = circle.CircleType == CircleType.Small
            ? GameRandom.Range(config.MinDialogueRepliesCount, config.MaxDialogueRepliesCount)
            : GameRandom.Range(config.MinPartyDialogueRepliesCount, config.MaxPartyDialogueRepliesCount);
        var timeOut = GameRandom.Range(config.MinTimeOutTimer, config.MaxTimeOutTimer);
        ChangeState(new PartyDialogueState(_prisoner, _party, circle, replies, timeOut, _position, _onCompleted));
    }
}
