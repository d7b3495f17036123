using Turnkey.Content.Prison;
using Turnkey.Content.Scenes;
using Turnkey.Engine.Input;
using Turnkey.Engine.Localization;
using Turnkey.Game.Day;
using Turnkey.Game.Day.Stages;
using Turnkey.Game.Prisoners.Skin;
using Turnkey.Game.Saving;
using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Admission;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.UI;
using Turnkey.Game.World;

namespace Turnkey.Tests.Scenarios;

/// <summary>
/// The first day's newcomer is admitted in the whole game: the guard opens the pen, the newcomer walks out to his
/// point, is signed in, changes into prison clothes and is let into the yard; the task pays.
/// </summary>
public sealed class GuardAdmitsANewcomerTests : IDisposable
{
    private const float StageSeconds = 3f;
    private const float WalkSeconds = 30f;
    private const float ArmsLength = 1.2f;

    private readonly GameRun game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Let_out_of_the_pen_signed_in_and_let_into_the_yard_the_newcomer_is_accepted_and_the_task_pays()
    {
        var day = game.Find<PrisonDayController>();
        var data = game.Find<DataProvider>();
        var registry = game.Find<PrisonController>().RegistryRoomController;
        game.Host.Run(StageSeconds);
        day.CompleteCurStage();
        game.Host.Run(StageSeconds);
        var stage = Assert.IsType<AcceptPrisonersStage>(day.CurrentStage);
        var newcomer = Assert.Single(stage.Prisoners);
        var task = Assert.IsType<SteppedPrisonersTask>(Assert.Single(game.Find<GUITasksView>().Tasks, t => t.Steps.Length > 0 && t.Steps[0] is BringPrisonersToRegistryStep));
        var bring = (BringPrisonersToRegistryStep)task.Steps[0];
        var before = TaskPay.Of(data);

        // From outside, the HUD points at the way in: the registry's door from the yard, though the pen lies behind it.
        GuardAim.CapturePointer(game);
        GuardAim.StandBefore(game, registry.RegistryDoor.Locker, FloorPlan.Yard.Area.CentreAt(0f), ArmsLength);
        Assert.False(registry.IsGuardInside);
        Assert.Equal([registry.RegistryDoor.OffScreenTarget], task.OffScreenTargets);
        GuardAim.Tap(game, Key.E);
        Assert.True(registry.RegistryDoor.IsOpen);

        // With the way in open, or the guard inside though he shut it behind him, it points at the pen's door, and
        // the step says to open the room it marks rather than only where the newcomers are going.
        Assert.Equal([registry.CellDoor.OffScreenTarget], task.OffScreenTargets);
        Assert.Contains(new LocalizedString(RoomSetup.RoomNamesTable, FloorPlan.Pen.Id).GetLocalizedString(), bring.GetTitleText(), StringComparison.OrdinalIgnoreCase);
        GuardAim.StandBefore(game, registry.RegistryDoor.Locker, FloorPlan.Registry.Area.CentreAt(0f), ArmsLength);
        GuardAim.Tap(game, Key.E);
        Assert.False(registry.RegistryDoor.IsOpen);
        Assert.True(registry.IsGuardInside);
        Assert.Equal([registry.CellDoor.OffScreenTarget], task.OffScreenTargets);

        // Opening the pen takes the marker away and lets the newcomer walk out to his point.
        GuardAim.StandBefore(game, registry.CellDoor.Locker, FloorPlan.Registry.Area.CentreAt(0f), ArmsLength);
        GuardAim.Tap(game, Key.E);
        Assert.True(registry.CellDoor.IsOpen);
        Assert.Empty(task.OffScreenTargets);
        game.Host.RunUntil(() => bring.Status == PrisonersTaskStepStatus.Completed, WalkSeconds);
        Assert.Equal(1, task.CurrentStepIndex);

        // Signed in, he changes into prison clothes and gathers for the yard.
        game.Host.RunUntil(() => newcomer.Interactor.PrisonerInteractionData is not null, WalkSeconds);
        Assert.Equal(ClothesType.NonPrison, newcomer.SkinChanger.ClothesType);
        GuardTalk.Answer(game, newcomer, FloorPlan.Registry.Area.CentreAt(0f), option: 0);
        Assert.Equal(ClothesType.InPrison, newcomer.SkinChanger.ClothesType);
        game.Host.RunUntil(() => task.CurrentStepIndex == 2, WalkSeconds);

        // The registry's door to the yard lets him through, and the task is done.
        GuardAim.StandBefore(game, registry.RegistryDoor.Locker, FloorPlan.Registry.Area.CentreAt(0f), ArmsLength);
        GuardAim.Tap(game, Key.E);
        game.Host.RunUntil(() => task.IsFinished, WalkSeconds);
        RewardFlight.Land(game);
        TaskPay.AssertPaid(task, before, data);
        Assert.Same(game.Find<PrisonController>().YardRoomController, newcomer.MovementTracker.CurrentRoom);
        Assert.True(data.GetPrisonerData(newcomer.ID)!.IsAccepted);
    }
}
