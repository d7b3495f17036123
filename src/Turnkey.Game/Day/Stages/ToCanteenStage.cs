using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Canteen;

namespace Turnkey.Game.Day.Stages;

/// <summary>
/// The canteen: the prisoners are taken from the yard to the kitchen, fed once every one of them has sat down
/// there, and taken back out to the yard.
/// </summary>
public sealed class ToCanteenStage : PrisonDayStage
{
    /// <summary>How long after the last prisoner reaches the kitchen, or after the last is fed, the next task comes.</summary>
    public const float NextTaskDelay = 1f;

    private FeedPrisonersTaskBunch? _bunch;
    private PrisonerArrivals? _arrivals;

    protected override PrisonTask[] CreateTasks()
    {
        _bunch = TasksController.GenerateFeedPrisonersTaskBunch();
        _arrivals = new PrisonerArrivals(Prison.KitchenRoomController.IdleStateContext, () => After(NextTaskDelay, StartFeeding));
        return _bunch.GetAllTasks();
    }

    protected override void OnStageStarted()
    {
        var bunch = _bunch!;
        OpenStage(() => AddTask(bunch.TransferToKitchen));
        Prison.KitchenRoomController.TryGenerateTrays(Prisoners.Length);
    }

    protected override void OnStageStopped() => _arrivals?.Stop();

    protected override void OnPrisonTaskCompleted(PrisonTask task)
    {
        if (_bunch is not { } bunch)
        {
            return;
        }

        if (task == bunch.TransferToKitchen)
        {
            _arrivals?.Watch(Prisoners);
        }
        else if (task == bunch.FeedPrisoners)
        {
            After(NextTaskDelay, () => AddTask(bunch.TransferToYard));
        }
    }

    /// <summary>Everyone is in the kitchen: they line up for food, and the guard is given the feeding.</summary>
    private void StartFeeding()
    {
        var feed = _bunch!.FeedPrisoners;
        if (feed.InitAction is { } action)
        {
            foreach (var prisoner in feed.GetPrisoners())
            {
                prisoner.BehaviorController.SetRegularBehavior(action, force: false);
            }
        }

        AddTask(feed);
    }
}
