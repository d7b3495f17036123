using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>The prisoner reads the book he was brought, page after page, and puts it down.</summary>
public sealed class ReadBookState(Prisoner prisoner, Action onCompleted) : WishActivityState(prisoner, onCompleted)
{
    protected override PrisonerAnimatorTrigger ActionTrigger => PrisonerAnimatorTrigger.ReadBook;

    protected override PrisonerAnimatorTrigger? EndTrigger => PrisonerAnimatorTrigger.LeaveBook;

    protected override (int Min, int Max) RepeatRange() => (Prisoner.Config.MinReadingBookCount, Prisoner.Config.MaxReadingBookCount);
}
