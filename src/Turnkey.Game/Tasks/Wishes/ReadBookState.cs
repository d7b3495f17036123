/*
 * Fits a book into the bench activity run by the base class, which takes its repeat bounds from
 * the prisoner's config. The overrides move the book between his reading and leaving containers
 * and play its own animations beside his clips.
 */
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>The prisoner reads the book he was brought on a bench, page after page, then closes it and lays it down.</summary>
public sealed class ReadBookState(Prisoner prisoner, Action onCompleted)
    : BenchActivityState(prisoner, onCompleted, prisoner.Config.MinReadingBookCount, prisoner.Config.MaxReadingBookCount)
{
    protected override PrisonerAnimatorTrigger LoopTrigger => PrisonerAnimatorTrigger.ReadBook;

    protected override PrisonerAnimatorTrigger LeaveTrigger => PrisonerAnimatorTrigger.LeaveBook;

    /// <summary>
    /// Anything that is not a Book, null included, comes out as null.
    /// </summary>
    protected override PickableObject? TakeObject(PickableObject? current) => current as Book;

    protected override void StartPlaying()
    {
        if (Held is Book book)
        {
            HeldObject.PutInto(book.Transform, Prisoner.Containers.BookReadingContainer);
            book.PlayOpen();
        }
    }

    protected override void OnLoopEvent(PrisonerAnimatorController.PrisonerAnimationEvent animationEvent)
    {
        if (animationEvent == PrisonerAnimatorController.PrisonerAnimationEvent.TurnPage && Held is Book book)
        {
            book.PlayTurnPage();
        }
    }

    protected override void StopPlaying(Action layDown)
    {
        // With no book there is no closing animation to call layDown at its end, so it is called
        // here at once.
        if (Held is not Book book)
        {
            layDown();
            return;
        }

        HeldObject.PutInto(book.Transform, Prisoner.Containers.BookLeavingContainer);
        book.PlayClose(layDown);
    }

    /// <summary>
    /// Unlike StopPlaying, closes the book where it is and passes no callback.
    /// </summary>
    protected override void PutAway() => (Held as Book)?.PlayClose(null);
}
