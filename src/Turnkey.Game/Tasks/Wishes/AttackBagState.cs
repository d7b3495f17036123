using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.World.Facilities;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>The prisoner works the punching bag in the gloves he was brought.</summary>
public sealed class AttackBagState(Prisoner prisoner, PunchingBagsCourt? court, Action onCompleted) : WishActivityState(prisoner, onCompleted)
{
    /// <summary>The court of the punching bags, when it is built.</summary>
    public PunchingBagsCourt? Court { get; } = court;

    protected override PrisonerAnimatorTrigger ActionTrigger => PrisonerAnimatorTrigger.PunchingBag;

    protected override (int Min, int Max) RepeatRange() => (Prisoner.Config.MinPunchingBagCount, Prisoner.Config.MaxPunchingBagCount);

    protected override void OnActivityEnded() => Prisoner.SkinChanger.SetBoxingGlovesActive(false);
}
