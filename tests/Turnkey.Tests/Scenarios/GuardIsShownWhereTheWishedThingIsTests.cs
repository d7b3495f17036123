using Turnkey.Content.People;
using Turnkey.Content.Prison;
using Turnkey.Engine.Input;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Configs;
using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.UI;

using Turnkey.Tests.Game.Tasks.Wishes;

namespace Turnkey.Tests.Scenarios;

/// <summary>
/// A wish for one of the prison's own things (the guitar, the book) sends the guard to fetch it: the HUD marks
/// where that thing is as soon as the task is on the list, or a new guard is told to take it and not where.
/// </summary>
public sealed class GuardIsShownWhereTheWishedThingIsTests
{
    private const int PrisonerId = 901;
    private const float ReachDistance = 1.2f;

    public static TheoryData<string, WalkStageTasksConfig> Wishes => new()
    {
        { "guitar", OnlyWish(guitar: true) },
        { "book", OnlyWish(book: true) },
    };

    [Theory]
    [MemberData(nameof(Wishes))]
    public void TheTakingStepMarksTheThingAndTheMarkerGoesOnceItIsTaken(string wish, WalkStageTasksConfig config)
    {
        using var game = new GameRun();
        game.Host.Step();
        GuardAim.CapturePointer(game);
        var prisoner = PrisonerInGame.InFrontOfGuard(game, PrisonerId, PrisonerNames.Config.Names[0]);
        var tasks = game.Find<TasksController>();
        var task = Assert.IsType<SteppedPrisonersTask>(Assert.Single(tasks.GenerateYardTasks([prisoner], config)));
        tasks.AddTask(task);
        game.Host.Step(2);

        var take = Assert.IsType<GetPickableObjectStep>(task.Steps[0]);
        var target = Assert.Single(take.OffScreenTargets);
        Assert.True(target is { IsVisible: true }, $"the {wish} has no marker while the guard is to take it");
        var markers = game.Find<GUIController>().HudView.Markers;
        Assert.NotNull(markers.MarkerOf(target));

        // Standing before the thing and taking it with the action key hands the marker over to the prisoner.
        var thing = target.GameObject.GetComponentInParent<PickableObject>()!;
        GuardAim.StandBefore(game, thing, FloorPlan.SecurityRoom.Area.CentreAt(0f), ReachDistance);
        GuardAim.Tap(game, Key.E);
        Assert.Equal(1, task.CurrentStepIndex);
        game.Host.Step(2);
        Assert.False(target.IsVisible);
        Assert.Null(markers.MarkerOf(target));
    }

    private static WalkStageTasksConfig OnlyWish(bool guitar = false, bool book = false) =>
        WishRuns.NoWish with { PlayGuitarTask = guitar, ReadBookTask = book };
}
