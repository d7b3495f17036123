using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.World.Facilities;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>The prisoner does his pull-ups in bandaged hands, then jumps off.</summary>
public sealed class HorizontalBarsState(Prisoner prisoner, HorizontalBarCourt? court, Action onCompleted) : WishActivityState(prisoner, onCompleted)
{
    /// <summary>The court of the bars, when it is built.</summary>
    public HorizontalBarCourt? Court { get; } = court;

    protected override PrisonerAnimatorTrigger ActionTrigger => PrisonerAnimatorTrigger.PullUpBars;

    protected override PrisonerAnimatorTrigger? EndTrigger => PrisonerAnimatorTrigger.BarsJumpOff;

    protected override (int Min, int Max) RepeatRange() => (Prisoner.Config.MinPullUpCount, Prisoner.Config.MaxPullUpCount);

    protected override void OnActivityEnded() => Prisoner.SkinChanger.SetBandageActive(false);
}
