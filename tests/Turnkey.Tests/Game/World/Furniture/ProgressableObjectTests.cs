/*
 * Drives one ProgressableObject from a quarter done to complete and back to zero, counting its
 * completion event on the way. Progress is a fraction of totalWorkTime, so each call adds the
 * given time divided by that total. Workbench only supplies the identity that ActionObject must
 * hand back.
 */
using Turnkey.Engine.Localization;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.World.Furniture;

namespace Turnkey.Tests.Game.World.Furniture;

public sealed class ProgressableObjectTests : IDisposable
{
    private readonly WorldFixture world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Work_fills_the_progress_completes_once_and_more_work_changes_nothing()
    {
        var work = world.Scene.Create("Repair").Add(new ProgressableObject());
        var completions = 0;
        work.OnProgressCompleted += () => completions++;
        var bench = new Workbench();
        work.Init(bench, totalWorkTime: 4f, currentProgress: 0.25f);
        Assert.Same(bench, work.ActionObject);

        // One unit of work out of four adds 0.25, taking 0.25 to 0.5.
        work.IncreaseProgress(1f);
        Assert.Equal(0.5f, work.CurrentProgress);
        Assert.False(work.IsCompleted);

        // Two units bring 0.5 to exactly 1 and raise the event; five more would add 1.25, but must
        // neither raise it again nor push progress past 1.
        work.IncreaseProgress(2f);
        work.IncreaseProgress(5f);

        Assert.True(work.IsCompleted);
        Assert.Equal(1, completions);
        Assert.Equal(1f, work.CurrentProgress);

        // A refresh clears the completed state along with the fraction.
        work.RefreshProgress();
        Assert.False(work.IsCompleted);
        Assert.Equal(0f, work.CurrentProgress);
    }

    /// <summary>What the guard would act on to do the work; the work never acts on it.</summary>
    private sealed class Workbench : IActionObject
    {
        public LocalizedString Title => LocalizedString.Empty;

        public bool IsInteractable => true;

        public void PerformAction()
        {
        }

        public void OnInteractionStarted(PlayerInteractionType interactionType)
        {
        }

        public void OnInteractionFinished(PlayerInteractionType interactionType)
        {
        }

        public InteractionIcon GetInteractionIconForInteractor(PlayerObjectsInteractor interactor) => InteractionIcon.Take;
    }
}
