using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.World.Facilities;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>The prisoner presses the barbell in bandaged hands, then puts it back.</summary>
public sealed class PushUpState(Prisoner prisoner, BarbellsCourt? court, Action onCompleted) : WishActivityState(prisoner, onCompleted)
{
    /// <summary>The court of the barbells, when it is built.</summary>
    public BarbellsCourt? Court { get; } = court;

    protected override PrisonerAnimatorTrigger ActionTrigger => PrisonerAnimatorTrigger.PushUpBarbell;

    protected override PrisonerAnimatorTrigger? EndTrigger => PrisonerAnimatorTrigger.ReturnBarbell;

    protected override (int Min, int Max) RepeatRange() => (Prisoner.Config.MinLiftCount, Prisoner.Config.MaxLiftCount);

    protected override void OnActivityEnded() => Prisoner.SkinChanger.SetBandageActive(false);
}
