using Turnkey.Game.Core;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.World.Furniture;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>The prisoner who needs the toilet walks to his standing point, holding it so nobody else takes it.</summary>
public sealed class PrepareToToiletWishState(Prisoner prisoner, StandingPoint? initStandingPoint, Action onCompleted) : StateMachine<IState>, IState
{
    public void OnEnter()
    {
        if (initStandingPoint is null)
        {
            onCompleted();
            return;
        }

        initStandingPoint.SetBusy(true);
        ChangeState(prisoner.CreateMovingState(initStandingPoint.Transform.Position, onCompleted, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.Idle0));
    }

    public void OnExit()
    {
        initStandingPoint?.SetBusy(false);
        Stop();
    }
}
