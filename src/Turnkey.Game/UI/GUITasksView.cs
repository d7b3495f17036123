using System.Numerics;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;
using Turnkey.Engine.UI;
using Turnkey.Game.Core;
using Turnkey.Game.Hud;
using Turnkey.Game.Saving;
using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.UI.Notifications;
using Turnkey.Game.UI.Portraits;
using Turnkey.Game.UI.Tasks;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI;

/// <summary>
/// The HUD's column of task cards, and the one place a task is started. One card is selected at a time (the top
/// one, unless the player picks another): its steps hang under it and only its current step's markers show. A
/// task done shows its reward in the notification area; its card, done or failed, plays its way out and the
/// cards under it move up. Cards that do not fit above the column's foot wait out of sight behind a "more" badge.
/// </summary>
public sealed class GUITasksView : Component, IPrisonTaskObserver, IPrisonTaskOffScreenTargetsObserver
{
    private readonly List<GUITaskView> _currentTaskViews = [];
    private readonly List<PrisonTask> _currentTasks = [];
    private readonly Observator<IGUITasksViewObserver> _observator = new();
    private GUITaskView? _selectedTaskView;
    private int _finishing;

    /// <summary>The column the cards stand in, from its top down.</summary>
    public required RectTransform TasksContainer { get; init; }

    /// <summary>The one step list, hung under the selected card.</summary>
    public required GUITaskTooltipView TooltipView { get; init; }

    /// <summary>Makes a card under the given parent.</summary>
    public required Func<RectTransform, GUITaskView> NewCard { get; init; }

    public required PrisonerSpriteProvider PrisonerSpriteProvider { get; init; }

    public required GUINotificationView NotificationView { get; init; }

    /// <summary>The badge under the last card shown that counts the cards out of sight.</summary>
    public required RectTransform MoreBadge { get; init; }

    public required UiText MoreLabel { get; init; }

    public required LocalizedString MoreText { get; init; }

    /// <summary>Panels at the foot of the column; while one is up the cards keep above it.</summary>
    public IReadOnlyList<RectTransform> Footer { get; init; } = [];

    /// <summary>Space between cards, and between a card and the steps hung under it.</summary>
    public float Spacing { get; init; } = 10f;

    /// <summary>Seconds the cards take to move to a new place.</summary>
    public float SlideSeconds { get; init; } = 0.3f;

    /// <summary>Seconds a card is kept after it has played its way out.</summary>
    public float RemoveDelay { get; init; } = 2f;

    /// <summary>The tasks in hand, top card first.</summary>
    public IReadOnlyList<PrisonTask> Tasks => _currentTasks;

    /// <summary>The cards, in the order of <see cref="Tasks"/>.</summary>
    public IReadOnlyList<GUITaskView> TaskViews => _currentTaskViews;

    /// <summary>The task whose steps and markers are shown.</summary>
    public PrisonTask? SelectedTask => _selectedTaskView?.PrisonTask;

    public GUITaskView? SelectedTaskView => _selectedTaskView;

    /// <summary>The player's choice to see the selected task's steps; a click on the selected card flips it.</summary>
    public bool IsTooltipShown { get; private set; } = true;

    /// <summary>Whether the selected card's steps are folded away for want of room under it.</summary>
    public bool IsSqueezed { get; private set; }

    /// <summary>How many cards wait out of sight for want of room.</summary>
    public int HiddenCount { get; private set; }

    /// <summary>
    /// Gives the list the save. Until the HUD has counters for rewards to fly to, a task's reward is paid into it
    /// as the task-completed banner goes up.
    /// </summary>
    public void Init(DataProvider dataProvider)
    {
        var panel = NotificationView.TaskCompletedPanel;
        if (!panel.HasFlights)
        {
            panel.SetTokensFlight(new SaveRewardFlight(dataProvider, RewardKind.Tokens));
            panel.SetMoneyFlight(new SaveRewardFlight(dataProvider, RewardKind.Money));
        }
    }

    public void AddObserver(IGUITasksViewObserver observer) => _observator.AddObserver(observer);

    public void RemoveObserver(IGUITasksViewObserver observer) => _observator.RemoveObserver(observer);

    /// <summary>Adds a card for the task under the others, tells the observers, and starts the task.</summary>
    public void AddTask(PrisonTask task)
    {
        if (_currentTasks.Contains(task) || task.IsFinished)
        {
            return;
        }

        var card = NewCard(TasksContainer);
        card.Init(this, task, PrisonerSpriteProvider);
        _currentTaskViews.Add(card);
        _currentTasks.Add(task);
        task.AddTaskObserver(this);
        foreach (var observer in _observator.Observers)
        {
            observer.GUITasksViewTaskAdded(this, task);
        }

        task.StartTask();
        if (task.IsFinished)
        {
            // Done as it started: its card has already played its way out.
            return;
        }

        if (_currentTaskViews.Count == 1)
        {
            SetCurrentTaskView(card);
        }

        card.AnimateOnAdded();
        Layout();
    }

    /// <summary>A click on a card: the selected one shows or hides its steps, another becomes the selected one.</summary>
    public void OnTaskViewSelected(GUITaskView taskView)
    {
        if (!_currentTaskViews.Contains(taskView))
        {
            return;
        }

        if (_selectedTaskView is null || taskView == _selectedTaskView)
        {
            IsTooltipShown = !IsTooltipShown;
            UpdateTooltipVisibility();
            return;
        }

        IsTooltipShown = true;
        SetCurrentTaskView(taskView);
    }

    public void PrisonTaskStepChanged(PrisonTask task)
    {
    }

    public void PrisonTaskCompleted(PrisonTask task) => Remove(task);

    public void PrisonTaskFailed(PrisonTask task) => Remove(task);

    public void PrisonTaskOffScreenTargetsChanged(PrisonTask task, OffScreenTarget?[] prev, OffScreenTarget?[] current)
    {
        SetVisible(prev, false);
        SetVisible(current, true);
    }

    protected override void LateUpdate() => Layout();

    private static void SetVisible(OffScreenTarget?[]? targets, bool isVisible)
    {
        if (targets is null)
        {
            return;
        }

        foreach (var target in targets)
        {
            target?.SetVisible(isVisible);
        }
    }

    private void Remove(PrisonTask task)
    {
        var index = _currentTasks.IndexOf(task);
        if (index < 0)
        {
            return;
        }

        if (task.IsCompleted)
        {
            NotificationView.ShowTaskCompletedView(task);
        }

        task.RemoveTaskObserver(this);
        var card = _currentTaskViews[index];
        _currentTaskViews.RemoveAt(index);
        _currentTasks.RemoveAt(index);
        SetCurrentTaskView(_currentTaskViews.Count > 0 ? _currentTaskViews[0] : null);
        UpdateTooltipVisibility();

        if (!card.GameObject.ActiveSelf)
        {
            // A card out of sight for want of room just goes.
            card.GameObject.Destroy();
            return;
        }

        // The cards below hold their places until this one has gone, then move up together.
        _finishing++;
        card.AnimateOnFinished(() =>
        {
            _finishing--;
            Tween.DelayedCall(RemoveDelay, () => card.GameObject.Destroy()).SetLink(GameObject);
        });
    }

    private void SetCurrentTaskView(GUITaskView? view)
    {
        OffScreenTarget?[]? previousTargets = null;
        if (_selectedTaskView is { PrisonTask: { } previous } selected)
        {
            previousTargets = previous.OffScreenTargets;
            if (!previous.IsFinished)
            {
                previous.RemoveOffScreenTargetsObserver(this);
            }

            selected.SetSelected(false);
        }

        _selectedTaskView = view;
        if (view?.PrisonTask is not { } task)
        {
            TooltipView.Transform.SetParent(TasksContainer.Transform, keepWorld: false);
            TooltipView.SetTask(null);
            SetVisible(previousTargets, false);
            return;
        }

        task.AddOffScreenTargetsObserver(this);
        view.SetSelected(true);
        view.SetTooltip(TooltipView);
        SetVisible(previousTargets, false);
        SetVisible(task.OffScreenTargets, true);
        UpdateTooltipVisibility();
    }

    private void UpdateTooltipVisibility() => TooltipView.SetVisible(IsTooltipShown && !IsSqueezed && _currentTaskViews.Count > 0);

    /// <summary>Stacks the cards down the column, the selected one's steps under it, as many as fit above the foot.</summary>
    private void Layout()
    {
        var room = TasksContainer.Rect.Height;

        // Indexed rather than enumerated, since the cards are laid out every frame.
        for (var i = 0; i < Footer.Count; i++)
        {
            var panel = Footer[i];
            if (panel.GameObject.ActiveInHierarchy)
            {
                var above = (TasksContainer.WorldRect.YMax - panel.WorldRect.YMax) / TasksContainer.WorldScale.Y;
                room = MathF.Min(room, above - Spacing);
            }
        }

        var badge = MoreBadge.SizeDelta.Y + Spacing;
        var y = 0f;
        var hidden = 0;
        var isSqueezed = false;
        for (var i = 0; i < _currentTaskViews.Count; i++)
        {
            var card = _currentTaskViews[i];
            var height = card.Rect.SizeDelta.Y;
            var isLast = i == _currentTaskViews.Count - 1;
            var below = isLast ? 0f : badge;
            var steps = 0f;
            if (card == _selectedTaskView && IsTooltipShown && card.TooltipContainer.GameObject.ActiveSelf)
            {
                // Where the steps do not fit under their card, they fold away until there is room again.
                steps = TooltipView.Rect.Rect.Height + Spacing;
                isSqueezed = y + height + steps + below > room;
                steps = isSqueezed ? 0f : steps;
            }

            var fits = hidden == 0 && (i == 0 || y + height + steps + below <= room);
            if (!fits)
            {
                hidden++;
                card.GameObject.SetActive(false);
                continue;
            }

            card.GameObject.SetActive(true);
            Place(card, -y);
            y += height + steps + Spacing;
        }

        IsSqueezed = isSqueezed;
        UpdateTooltipVisibility();
        MoreBadge.GameObject.SetActive(hidden > 0);
        if (hidden > 0)
        {
            // Worded again only when the count changes, so a steady list makes no garbage a frame.
            if (hidden != HiddenCount)
            {
                MoreLabel.Value = MoreText.GetLocalizedString(hidden);
            }

            MoreBadge.AnchoredPosition = new Vector2(MoreBadge.AnchoredPosition.X, -y);
        }

        HiddenCount = hidden;
    }

    private void Place(GUITaskView card, float y)
    {
        if (float.IsNaN(card.TargetY))
        {
            card.TargetY = y;
            card.Rect.AnchoredPosition = new Vector2(0f, y);
            return;
        }

        if (card.TargetY == y || _finishing > 0)
        {
            return;
        }

        card.TargetY = y;
        var rect = card.Rect;
        card.Slide.Kill();
        card.Slide = Tween.To(() => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = new Vector2(0f, v), y, SlideSeconds).SetLink(rect.GameObject);
    }
}
