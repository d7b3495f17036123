/*
 * Checks how places are handed out in the real prison: a clothes queue, the yard's waiting points
 * and viewer places, and the zone that notices the guard. The constructor starts the game and
 * takes the generated prisoners and the prison from it. The class observes both the queue and the
 * zone, and their callbacks write to one list, so each test registers only with the object it is
 * about. Prisoners appear in that list by their index in the array.
 */
using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Generation;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.World;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.Prisoners.Places;

/// <summary>The queues, waiting points, viewer places and the guard's zone, in the real prison with its own prisoners.</summary>
public sealed class QueueAndAreasTests : IDisposable, IQueueControllerObserver, ITargetAreaObserver
{
    private readonly GameRun game = new();
    private readonly List<string> heard = [];
    private readonly Prisoner[] prisoners;
    private readonly PrisonController prison;

    public QueueAndAreasTests()
    {
        game.Host.Step();
        prisoners = [.. game.Find<PrisonersGenerator>().Prisoners];
        prison = game.Find<PrisonController>();
    }

    public void Dispose() => game.Dispose();

    void IQueueControllerObserver.QueueControllerOnFirstPrisonerReady(QueueController queueController, Prisoner prisoner) => heard.Add($"ready {Array.IndexOf(prisoners, prisoner)}");

    void IQueueControllerObserver.QueueControllerOnFirstPrisonerLeft(QueueController queueController, Prisoner prisoner) => heard.Add($"left {Array.IndexOf(prisoners, prisoner)}");

    void ITargetAreaObserver.OnTargetAreaPlayerEnter(TargetArea targetArea, PlayerObjectsInteractor player) => heard.Add("guard");

    [Fact]
    public void A_queue_gives_each_his_place_and_the_overflow_the_last_one_and_a_front_prisoner_who_starts_fighting_leaves_it()
    {
        var queue = prison.CellRoomController.ChangeClothesQueueController;
        queue.AddObserver(this);
        var updates = 0;
        // Subscribed before anyone joins, so the count at the end also shows that joining raises
        // no update.
        queue.OnQueueUpdated += () => updates++;
        foreach (var prisoner in prisoners)
        {
            queue.AddPrisoner(prisoner);
        }

        // He is in the queue already; a second call must neither repeat him nor move him.
        queue.AddPrisoner(prisoners[0]);
        Assert.Equal(prisoners, queue.PrisonersInQueue);
        Assert.Equal(queue.QueuePositions[1].Position, queue.GetQueuePosition(prisoners[1]));
        // The fifth prisoner gets the last position, the one shared by all for whom no place of
        // their own is left.
        Assert.Equal(queue.QueuePositions[^1].Position, queue.GetQueuePosition(prisoners[4]));

        queue.SetPrisonerAsReady(prisoners[0]);
        // Statuses are passed in by hand. Walking must not cost him his place, while the fight
        // below must.
        queue.PrisonerStateChangedToStatus(prisoners[0].BehaviorController, new PrisonerTaskStatus(true, StateType.OnWalk));
        Assert.Equal(0, queue.GetQueueIndex(prisoners[0]));
        queue.PrisonerStateChangedToStatus(prisoners[0].BehaviorController, new PrisonerTaskStatus(true, StateType.Fight));

        Assert.Equal(["ready 0", "left 0"], heard);
        // The single update comes from the front prisoner leaving.
        Assert.Equal(1, updates);
        Assert.Equal(-1, queue.GetQueueIndex(prisoners[0]));
        Assert.Same(prisoners[1], queue.GetFirstPrisonerInQueue());
        // Everyone behind him moves up by one, so the second now has the front position.
        Assert.Equal(queue.QueuePositions[0].Position, queue.GetQueuePosition(prisoners[1]));
    }

    [Fact]
    public void Waiting_points_and_viewer_places_go_to_one_prisoner_each_until_they_run_out_and_come_back_together()
    {
        var area = prison.YardRoomController.ToCellsCollectionArea;
        var taken = Enumerable.Range(0, area.WaitingPoints.Count).Select(_ => area.GetFreeWaitingPointTransform()).ToArray();
        // As many draws as there are points cover the whole set, so no point was given out twice.
        Assert.Equal(area.WaitingPoints.ToHashSet(), taken.ToHashSet()!);
        // With none free, the area still returns one of its points instead of nothing.
        Assert.Contains(area.GetFreeWaitingPointTransform(), area.WaitingPoints);
        area.ResetPoints();
        Assert.Equal(area.WaitingPoints.Count, area.FreeWaitingPointsCount);

        var duel = prison.YardRoomController.CombatArea;
        var viewers = Enumerable.Range(0, duel.ViewerPositions.Count).Select(_ => duel.GetFreeViewerPosition()).ToHashSet();
        Assert.Equal(duel.ViewerPositions.Count, viewers.Count);
        duel.SetViewerPositionsFree();
        Assert.Equal(duel.ViewerPositions.Count, duel.FreeViewerPositionsCount);
    }

    [Fact]
    public void The_duel_zone_hears_the_guard_step_in_only_while_it_is_shown()
    {
        var zone = prison.YardRoomController.CombatArea.TargetArea!;
        zone.AddObserver(this);
        var player = game.Find<Strivo.Player>();

        player.SetPosition(zone.Transform.Position);
        // The guard stands in the zone while it is hidden, and several steps give it every chance
        // to report him wrongly.
        game.Host.Step(3);
        Assert.Empty(heard);

        // He is moved away before the zone is shown, so that the later move is a real step into
        // it.
        player.SetPosition(zone.Transform.Position + new Vector3(0f, 0f, 4f));
        game.Host.Step(3);
        zone.SetActive(true);
        Assert.True(zone.View!.ActiveSelf);
        player.SetPosition(zone.Transform.Position);
        game.Host.Step(3);
        Assert.Equal(["guard"], heard);
    }
}
