using Turnkey.Engine.Scenes;
using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.UI;

namespace Turnkey.Game.Ads;

/// <summary>
/// Asks for an interstitial at the game's natural pauses: a task step changing or a task failing, the
/// task-completed notice running out, and one of the meta popovers (buildings, targets, level-up, day complete)
/// closing. A popover opening and a task completing ask nothing.
/// </summary>
public sealed class AdsInterstitialTriggersController : Component, IPrisonTaskObserver
{
    private readonly List<GUIPopover> _subscribedPopovers = [];
    private TasksController? _tasksController;
    private GUIController? _guiController;
    private AdsController? _adsController;
    private ITaskCompletedNotice? _subscribedNotice;
    private bool _isActive;

    /// <summary>The HUD's task-completed notice, where the interface has one.</summary>
    public ITaskCompletedNotice? CompletedNotice { get; set; }

    /// <summary>The popovers whose closing asks for an interstitial, in the order they are subscribed.</summary>
    public IList<GUIPopover> ClosingPopovers { get; } = new List<GUIPopover>();

    public bool IsActive => _isActive;

    public void Init(TasksController tasksController, GUIController guiController, AdsController adsController)
    {
        _tasksController = tasksController;
        _guiController = guiController;
        _adsController = adsController;
    }

    public void SetActive(bool isActive)
    {
        if (_isActive == isActive)
        {
            return;
        }

        _isActive = isActive;
        if (isActive)
        {
            SubscribeForEvents();
        }
        else
        {
            UnsubscribeFromEvents();
        }
    }

    public void PrisonTaskStepChanged(PrisonTask task) => OnIntersitialTriggered();

    public void PrisonTaskCompleted(PrisonTask task) => task.RemoveTaskObserver(this);

    public void PrisonTaskFailed(PrisonTask task)
    {
        OnIntersitialTriggered();
        task.RemoveTaskObserver(this);
    }

    public void OnIntersitialTriggered() => _adsController?.HandleInterstitialTrigger();

    private void SubscribeForEvents()
    {
        if (_tasksController is { } tasks)
        {
            tasks.OnTaskAdded += OnTaskAdded;
        }

        if (CompletedNotice is { } notice)
        {
            notice.CompletedShowReward += OnIntersitialTriggered;
            _subscribedNotice = notice;
        }

        foreach (var popover in WatchedPopovers())
        {
            popover.ChangedShownState += OnPopoverChangedShownState;
            _subscribedPopovers.Add(popover);
        }
    }

    private void UnsubscribeFromEvents()
    {
        if (_tasksController is { } tasks)
        {
            tasks.OnTaskAdded -= OnTaskAdded;
        }

        if (_subscribedNotice is { } notice)
        {
            notice.CompletedShowReward -= OnIntersitialTriggered;
            _subscribedNotice = null;
        }

        foreach (var popover in _subscribedPopovers)
        {
            popover.ChangedShownState -= OnPopoverChangedShownState;
        }

        _subscribedPopovers.Clear();
    }

    /// <summary>The targets popover of the GUI root, then the popovers content added, each once.</summary>
    private IEnumerable<GUIPopover> WatchedPopovers()
    {
        var popovers = new List<GUIPopover>();
        if (_guiController?.PrisonTargetsPopover is { } targets)
        {
            popovers.Add(targets);
        }

        foreach (var popover in ClosingPopovers)
        {
            if (!popovers.Contains(popover))
            {
                popovers.Add(popover);
            }
        }

        return popovers;
    }

    private void OnTaskAdded(PrisonTask task) => task.AddTaskObserver(this);

    private void OnPopoverChangedShownState(GUIPopover popover)
    {
        if (!popover.IsShown)
        {
            OnIntersitialTriggered();
        }
    }
}
