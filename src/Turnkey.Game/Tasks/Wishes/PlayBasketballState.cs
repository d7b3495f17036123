using System.Numerics;
using Turnkey.Engine.Randomness;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.States;
using Turnkey.Game.World.Facilities;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>
/// The prisoner shoots hoops with the ball he was brought: at the throw point he dribbles, throws and watches, then
/// fetches the ball and goes again, a number of throws in all (at least one). After the last he leaves the ball
/// where it landed.
/// </summary>
public sealed class PlayBasketballState : StateMachine<IState>, IPrisonerState
{
    /// <summary>Seconds he watches the ball after a throw.</summary>
    public const float ExpectationTime = 1f;

    /// <summary>Seconds of dribbling before each throw.</summary>
    public const float TimeBeforeThrow = 3f;

    /// <summary>How far short of the ball he stops to pick it up, in metres.</summary>
    public const float DistanceToPickUp = 1f;

    /// <summary>Seconds he tries to reach a ball that came down where no path leads before he leaves it there.</summary>
    public const float MostFetchSeconds = 10f;

    private const float SamePlace = 1e-5f;

    private readonly Prisoner _prisoner;
    private readonly BasketballCourt? _basketballCourt;
    private readonly Action _onCompleted;
    private readonly FrameTick _fetchTimer;
    private float _fetchSecondsLeft;
    private int _trowCount;
    private Ball? _ball;

    public PlayBasketballState(Prisoner prisoner, BasketballCourt? basketballCourt, Action onCompleted)
    {
        _prisoner = prisoner;
        _basketballCourt = basketballCourt;
        _onCompleted = onCompleted;
        _trowCount = GameRandom.Range(prisoner.Config.MinThrowBallCount, prisoner.Config.MaxThrowBallCount);
        _fetchTimer = new FrameTick(FetchTick);
    }

    /// <summary>The basketball court, when it is built.</summary>
    public BasketballCourt? Court => _basketballCourt;

    public bool IsBusy => true;

    public StateType Location => StateType.OnWalk;

    public void OnEnter()
    {
        _ball = _prisoner.Interactor.CurrentObject as Ball;
        if (_ball is null || _basketballCourt is null)
        {
            _onCompleted();
            return;
        }

        HeldObject.PutInto(_ball.Transform, _prisoner.Containers.BallMovingContainer);
        _ball.Transform.LocalScale = Vector3.One;
        GoToThrowPoint();
    }

    public void OnExit()
    {
        _fetchTimer.Stop();
        _prisoner.Interactor.DropCurrentObject();
        Stop();
    }

    private void GoToThrowPoint()
    {
        var court = _basketballCourt!;
        ChangeState(_prisoner.CreateMovingState(court.ThrowPoint.Position, AtThrowPoint, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.Idle0));
    }

    private void AtThrowPoint()
    {
        PrisonerFacing.LookAt(_prisoner.Transform, _basketballCourt!.Hoop.Position);
        ChangeState(new DribbleState(_prisoner, _ball!, TimeBeforeThrow, Throw));
    }

    private void Throw() => ChangeState(new ThrowState(_prisoner, _ball!, _basketballCourt!.Hoop, ExpectationTime, Thrown));

    private void Thrown()
    {
        _trowCount--;
        var ball = _ball!;
        if (_trowCount > 0)
        {
            var feet = _prisoner.Transform.Position;
            var toBall = ball.Transform.Position - feet;
            toBall.Y = 0f;
            var target = toBall.Length() < SamePlace
                ? ball.Transform.Position
                : ball.Transform.Position - (Vector3.Normalize(toBall) * DistanceToPickUp);
            target.Y = feet.Y;
            _fetchSecondsLeft = MostFetchSeconds;
            _fetchTimer.Start();
            ChangeState(_prisoner.CreateMovingState(target, PickUp, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.Idle0));
            return;
        }

        LeaveBall();
    }

    private void PickUp()
    {
        _fetchTimer.Stop();
        ChangeState(new PickUpBallState(_prisoner, _ball!, GoToThrowPoint));
    }

    // A ball out of reach would hold him here all day, and a busy prisoner is one the day waits for.
    private void FetchTick(float deltaTime)
    {
        _fetchSecondsLeft -= deltaTime;
        if (_fetchSecondsLeft <= 0f)
        {
            _fetchTimer.Stop();
            LeaveBall();
        }
    }

    private void LeaveBall()
    {
        _ball?.SetState(CollectableObjectState.Leaved);
        _prisoner.Interactor.RemoveCurrentObject();
        _onCompleted();
    }
}
