/*
 * Checks when a prisoner's watcher reports that he should start or stop looking at the guard. The
 * constructor builds the watcher around the prisoner, the stage's interactor and a callback that
 * appends to a list. Tests change what he wants, where he stands or what the guard holds, step the
 * stage, and compare the whole list, so a missing, extra or misplaced report fails as surely as a
 * wrong value.
 */
using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Tasks;
using Turnkey.Tests.Game.Player.Interaction;

namespace Turnkey.Tests.Game.Prisoners;

/// <summary>A chilling prisoner's watcher deciding when he turns to the guard, as the guard comes and goes with things in hand.</summary>
public sealed class PrisonerTargetObserverTests : IDisposable
{
    /// <summary>
    /// Equally far along negative X and positive Z, which is the direction the guard is turned to
    /// by Look(-45f) before he takes the book.
    /// </summary>
    private static readonly Vector3 OnTheShelf = new(-1.5f, InteractionStage.EyeHeight, 1.5f);

    private readonly InteractionStage stage = new();
    private readonly Prisoner prisoner;
    private readonly List<bool> told = [];
    private readonly PrisonerTargetObserver watcher;

    public PrisonerTargetObserverTests()
    {
        stage.Scene.Create("Ticks").Add(new UpdateHandler());
        prisoner = stage.Prisoner(new Vector3(1.5f, 0f, 2.5f)).Prisoner;
        watcher = new PrisonerTargetObserver(prisoner, stage.Interactor, told.Add);
        stage.Step();
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Waiting_for_a_book_he_watches_only_a_guard_near_him_with_a_book_in_hand()
    {
        prisoner.Interactor.SetInteractionData(PrisonerInteractionData.DataForExpectedObject(new DialogueData(), ExpectedObject.Book));
        watcher.SetActive(true);
        watcher.UpdateCurrentInteractionData();
        stage.Step();
        // The guard's hands are empty, and not watching from the outset counts as no change, so no
        // false is reported.
        Assert.Empty(told);

        var book = stage.Pickable<Book>("Book", OnTheShelf);
        stage.Look(-45f);
        stage.Step();
        stage.Press(Key.E);
        stage.Step();
        Assert.Equal([true], told);

        // He stands further off than he looks.
        prisoner.Transform.Position = new Vector3(3.5f, 0f, 3.5f) + (Vector3.UnitZ * prisoner.Config.MaxObservationDistance);
        // The Z coordinate alone is now 3.5 more than MaxObservationDistance, so the test holds
        // whatever distance the config carries.
        stage.Step();
        Assert.Equal([true, false], told);
        // He comes back while the guard still has the book, which gives the third report, true.
        // The press of R then ends the watching and gives the fourth, false.
        prisoner.Transform.Position = new Vector3(1.5f, 0f, 2.5f);
        stage.Step();
        stage.Press(Key.R);
        stage.Step();
        Assert.Equal([true, false, true, false], told);
        Assert.False(watcher.ShouldObserve);
        Assert.NotNull(book);
    }

    [Fact]
    public void With_a_task_to_give_he_watches_an_empty_handed_guard_until_the_task_goes_and_is_told_again_when_switched()
    {
        var errand = PrisonerInteractionData.DataForTask(new DialogueData(), new Errand());
        prisoner.Interactor.SetInteractionData(errand);
        watcher.SetActive(true);
        watcher.UpdateCurrentInteractionData();
        // Switching on a watcher that is already on must not add a report: the list below still
        // holds a single true.
        watcher.SetActive(true);
        stage.Step();
        Assert.Equal([true], told);

        // The task is taken by someone else between two frames: he stops watching.
        prisoner.Interactor.ResetInteractionData();
        stage.Step();
        Assert.Equal([true, false], told);

        // The last report was false, and this switch-off adds nothing. From here to the next check
        // one true is added, after the task is back.
        watcher.SetActive(false);
        prisoner.Interactor.SetInteractionData(errand);
        watcher.SetActive(true);
        watcher.UpdateCurrentInteractionData();
        stage.Step();
        Assert.Equal([true, false, true], told);
        watcher.SetActive(false);
        // Switching off while he is watching repeats true and does not send false, so a listener
        // can't read the last value as the watcher being on.
        Assert.Equal([true, false, true, true], told);
    }

    /// <summary>
    /// A task with empty start and end, enough to give DataForTask an instance without any work
    /// happening in the prison.
    /// </summary>
    private sealed class Errand : PrisonTask
    {
        public override void StartTask()
        {
        }

        public override void DeinitTask()
        {
        }
    }
}
