using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.World.Facilities;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>The prisoner shoots the ball he was brought a few times.</summary>
public sealed class PlayBasketballState(Prisoner prisoner, BasketballCourt? court, Action onCompleted) : WishActivityState(prisoner, onCompleted)
{
    /// <summary>The basketball court, when it is built.</summary>
    public BasketballCourt? Court { get; } = court;

    protected override PrisonerAnimatorTrigger ActionTrigger => PrisonerAnimatorTrigger.ThrowBall;

    protected override (int Min, int Max) RepeatRange() => (Prisoner.Config.MinThrowBallCount, Prisoner.Config.MaxThrowBallCount);
}
