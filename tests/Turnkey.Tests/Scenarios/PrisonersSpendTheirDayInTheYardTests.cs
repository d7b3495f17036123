/*
 * Plays a whole day for a crowd of prisoners in one long test: gathering at the door, crossing to
 * the yard, an afternoon there and the way back. The test registers itself as an observer of every
 * prisoner's behaviour controller, and the events fill the ready and arrived sets that the waits
 * count. Move starts each leg by resetting those sets, and TransitToTargetIdleContext lets the
 * gathered group through. All stepping goes through RunWatching or Until, which also feed
 * WatchHeadway, so a prisoner who gets stuck at any stage shows up in the last assertion.
 */
using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.Prisoners.States.Yard;
using Turnkey.Game.Tasks.Transition;

namespace Turnkey.Tests.Scenarios;

/// <summary>
/// Twenty prisoners go from the cells room to the yard through the door the guard opens, spend a while there on the
/// benches and in talk circles, and come back, as the day's walk stages lead them.
/// </summary>
public sealed class PrisonersSpendTheirDayInTheYardTests : IDisposable, IPrisonerBehaviorEventsObserver
{
    private const int Count = 20;

    /// <summary>The longest a walking prisoner may stand without headway before he counts as stuck.</summary>
    private const float StuckSeconds = 3f;

    /// <summary>
    /// A prisoner's mark moves only once he is further than this from it, so shuffling on the spot
    /// still counts as standing. With the 3 s limit, headway slower than about 0.08 m/s is too
    /// slow.
    /// </summary>
    private const float HeadwayMetres = 0.25f;

    private readonly PrisonerCrowd crowd = new();
    private readonly HashSet<Prisoner> ready = [];
    private readonly HashSet<Prisoner> arrived = [];
    private readonly List<string> misses = [];
    /// <summary>
    /// Mark is the place the prisoner is measured from, and Still the seconds he has meant to walk
    /// without getting clear of it.
    /// </summary>
    private readonly Dictionary<Prisoner, (Vector3 Mark, float Still)> headway = [];
    private float worstStill;
    private Prisoner? worstStuck;
    /// <summary>
    /// The arrival event reads this without a null check, so Move has to set it before anyone can
    /// arrive.
    /// </summary>
    private PrisonerIdleStateContext? arrivalContext;

    public void Dispose() => crowd.Dispose();

    /// <summary>
    /// Runs while the host steps. The sets count a prisoner once even if his event comes again.
    /// </summary>
    void IPrisonerBehaviorEventsObserver.BehaviorControllerSentEvent(PrisonerBehaviorController controller, IBehaviorEvent behaviorEvent)
    {
        switch (behaviorEvent)
        {
            case PrisonerReadyToTransitEvent readyEvent:
                ready.Add(readyEvent.Prisoner);
                break;
            case TransitionStateEvents.PrisonerReachedTargetContextEvent reached:
                arrived.Add(reached.Prisoner);
                var position = reached.Prisoner.Transform.Position;
                var nearest = float.MaxValue;
                // The prisoner should stop on one of the target's points, so the closest one must
                // be within 0.1 m at the moment of the event. Misses are collected and asserted at
                // the end, so one run names every stray arrival.
                foreach (var point in arrivalContext!.Points)
                {
                    nearest = MathF.Min(nearest, Vector3.Distance(point.Transform.Position, position));
                }

                if (nearest >= 0.1f)
                {
                    misses.Add($"{reached.Prisoner.GameObject.Name} arrived {nearest:0.00} m from the nearest point");
                }

                break;
        }
    }

    [Fact]
    public void Twenty_prisoners_walk_to_the_yard_through_the_opened_door_sit_talk_and_come_back_without_sticking()
    {
        var cells = crowd.Prison.CellRoomController;
        var yard = crowd.Prison.YardRoomController;
        var prisoners = crowd.AddOnPoints(cells, Count);
        foreach (var prisoner in prisoners)
        {
            prisoner.BehaviorController.AddEventsObserver(this);
            prisoner.BehaviorController.SetRegularBehavior(PrisonerRegularAction.ChillingInContext);
        }

        Run(5f);
        Assert.All(prisoners, p => Assert.IsType<PrisonerChillingState>(p.BehaviorController.GetCurrentState()));

        // The alarm in the cells room: everyone gathers at the yard door, which is still shut.
        Move(prisoners, cells.ToYardIdleContext, yard.IdleStateContext);
        Until("everyone stands ready at the yard door", () => ready.Count == Count, 30f);
        // A ready prisoner already has the yard as his idle context, although he is still behind
        // the shut door and nobody has arrived.
        Assert.All(prisoners, p => Assert.Same(yard.IdleStateContext, p.IdleStateContext));
        Assert.Empty(arrived);

        // The guard opens the door with its lock; the stage lets the group through.
        var door = cells.YardDoor;
        GuardAim.StandBefore(crowd.Game, door.Locker, door.Transform.Position + new Vector3(2f, 0f, 3f), 1.3f);
        GuardAim.CapturePointer(crowd.Game);
        GuardAim.Tap(crowd.Game, Key.E);
        Assert.True(door.IsOpen);
        foreach (var prisoner in prisoners)
        {
            prisoner.BehaviorController.TransitToTargetIdleContext();
        }

        Until("everyone has reached a standing point in the yard", () => arrived.Count == Count, 60f);
        Assert.All(prisoners, p => Assert.Same(yard, p.MovementTracker.CurrentRoom));

        // An afternoon in the yard: benches and talk circles, never two on one seat.
        var sat = new HashSet<Prisoner>();
        var spoke = new HashSet<Prisoner>();
        // Emptied each frame, so it catches two prisoners holding a seat at the same time but lets
        // them use it one after the other. The sets of those who sat and spoke grow over the whole
        // minute instead.
        var seats = new HashSet<object>();
        RunWatching(60f, () =>
        {
            seats.Clear();
            foreach (var prisoner in prisoners)
            {
                // A chilling prisoner without a seat has null here and does not match.
                if (prisoner.BehaviorController.GetCurrentState() is PrisonerChillingState { Seat: { } seat })
                {
                    Assert.True(seats.Add(seat), $"two prisoners hold {seat.GameObject.Name}");
                }

                switch (prisoner.AnimatorController.CurrentTrigger)
                {
                    case PrisonerAnimatorTrigger.SitingInBench:
                        sat.Add(prisoner);
                        break;
                    // The range starts at Speaking1, so Speaking0 needs its own case.
                    case >= PrisonerAnimatorTrigger.Speaking1 and <= PrisonerAnimatorTrigger.Speaking6:
                    case PrisonerAnimatorTrigger.Speaking0:
                        spoke.Add(prisoner);
                        break;
                }
            }
        });
        Assert.True(sat.Count >= 2, $"{sat.Count} prisoners sat on a bench");
        Assert.True(spoke.Count >= 2, $"{spoke.Count} prisoners spoke in a circle");

        // The evening alarm: back to the cells room through the same door.
        Move(prisoners, yard.ToCellsCollectionArea, cells.IdleStateContext);
        Until("everyone stands ready at the yard's door to the cells", () => ready.Count == Count, 60f);
        foreach (var prisoner in prisoners)
        {
            prisoner.BehaviorController.TransitToTargetIdleContext();
        }

        Until("everyone is back in the cells room", () => arrived.Count == Count, 60f);
        Assert.All(prisoners, p => Assert.Same(cells, p.MovementTracker.CurrentRoom));
        Assert.Empty(misses);
        Assert.True(worstStill < StuckSeconds, $"{worstStuck?.GameObject.Name} stood stuck for {worstStill:0.0} s at {worstStuck?.Transform.Position}");
    }

    /// <summary>
    /// The sets are cleared before anyone is sent off; otherwise the full counts of the previous
    /// leg would end the next wait at once.
    /// </summary>
    private void Move(Prisoner[] prisoners, PrisonersCollectionArea area, PrisonerIdleStateContext target)
    {
        ready.Clear();
        arrived.Clear();
        arrivalContext = target;
        foreach (var prisoner in prisoners)
        {
            prisoner.BehaviorController.CollectAtArea(area);
        }
    }

    private void Run(float seconds) => RunWatching(seconds, () => { });

    /// <summary>
    /// The callback runs after the step, so it sees the state the frame ended in.
    /// </summary>
    private void RunWatching(float seconds, Action eachFrame)
    {
        var host = crowd.Game.Host;
        for (var t = 0f; t < seconds; t += host.FrameSeconds)
        {
            host.Step();
            WatchHeadway(host.FrameSeconds);
            eachFrame();
        }
    }

    /// <summary>
    /// The condition is tested before the first step, so a wait that is already met takes no game
    /// time. Running out of time fails with both counts, which shows how far the group got.
    /// </summary>
    private void Until(string what, Func<bool> condition, float maxSeconds)
    {
        var host = crowd.Game.Host;
        for (var t = 0f; !condition(); t += host.FrameSeconds)
        {
            Assert.True(t < maxSeconds, $"not within {maxSeconds} s: {what} ({ready.Count} ready, {arrived.Count} arrived)");
            host.Step();
            WatchHeadway(host.FrameSeconds);
        }
    }

    /// <summary>How long each prisoner who means to walk has stood without getting anywhere.</summary>
    private void WatchHeadway(float deltaTime)
    {
        foreach (var prisoner in crowd.Prisoners)
        {
            var agent = prisoner.Agent;
            var position = prisoner.Transform.Position;
            // Sitting, talking or waiting with the agent stopped is not walking, and it resets the
            // count.
            var walking = agent.IsActiveAndEnabled && agent.HasPath && !agent.IsStopped;
            // A prisoner seen for the first time is measured from where he stands now.
            var (mark, still) = headway.GetValueOrDefault(prisoner, (position, 0f));
            if (!walking || Vector3.Distance(mark, position) > HeadwayMetres)
            {
                headway[prisoner] = (position, 0f);
                continue;
            }

            still += deltaTime;
            headway[prisoner] = (mark, still);
            // The worst time is kept for the whole run: 3.2 s without headway still fails the test
            // at the end, even if he walked on afterwards.
            if (still > worstStill)
            {
                worstStill = still;
                worstStuck = prisoner;
            }
        }
    }
}
