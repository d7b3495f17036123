using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>The prisoner plays the guitar he was brought a few times over, then lays it down.</summary>
public sealed class PlayGuitarState(Prisoner prisoner, Action onCompleted) : WishActivityState(prisoner, onCompleted)
{
    protected override PrisonerAnimatorTrigger ActionTrigger => PrisonerAnimatorTrigger.PlayGuitar;

    protected override PrisonerAnimatorTrigger? EndTrigger => PrisonerAnimatorTrigger.LeaveGuitar;

    protected override (int Min, int Max) RepeatRange() => (Prisoner.Config.MinPlayingGuitarCount, Prisoner.Config.MaxPlayingGuitarCount);
}
