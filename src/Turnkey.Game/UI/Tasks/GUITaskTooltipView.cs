using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Model;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI.Tasks;

/// <summary>
/// The steps of the selected task, hung under its card: the task's name over one row a step, ticked off as they are
/// done. It follows its task's changes itself and is built afresh at each one.
/// </summary>
public sealed class GUITaskTooltipView : Component, IPrisonTaskObserver
{
    private readonly List<GUITaskStepRowView> _rows = [];
    private PrisonTask? _prisonTask;

    public required UiText TaskName { get; init; }

    public required RectTransform StepsContainer { get; init; }

    public required RectTransform Rect { get; init; }

    public required CanvasGroup Group { get; init; }

    /// <summary>Makes one step row under the given parent.</summary>
    public required Func<RectTransform, GUITaskStepRowView> NewRow { get; init; }

    public PrisonTask? PrisonTask => _prisonTask;

    /// <summary>The rows as they stand, top to bottom.</summary>
    public IReadOnlyList<GUITaskStepRowView> Rows => _rows;

    public bool IsVisible => Group.Alpha > 0f;

    public void SetTask(PrisonTask? task)
    {
        if (_prisonTask == task)
        {
            UpdateData();
            return;
        }

        _prisonTask?.RemoveTaskObserver(this);
        _prisonTask = task;
        task?.AddTaskObserver(this);
        UpdateData();
    }

    public void UpdateData()
    {
        foreach (var row in _rows)
        {
            // Out of the layout at once; the object itself goes at the end of the frame.
            row.GameObject.SetActive(false);
            row.GameObject.Destroy();
        }

        _rows.Clear();
        if (_prisonTask is not { } task)
        {
            TaskName.Value = "";
            return;
        }

        TaskName.Value = task.GetTitleText();
        for (var i = 0; i < task.Steps.Length; i++)
        {
            var step = task.Steps[i];
            var row = NewRow(StepsContainer);
            row.SetStepName(step.GetTitleText());
            row.SetIsCompleted(step.Status == PrisonersTaskStepStatus.Completed);
            row.SetIsCurrent(i == task.CurrentStepIndex);
            _rows.Add(row);
        }

        Rect.MarkDirty();
    }

    public void SetVisible(bool isVisible) => Group.Alpha = isVisible ? 1f : 0f;

    public void Show() => SetVisible(true);

    public void Hide() => SetVisible(false);

    public void PrisonTaskStepChanged(PrisonTask task) => UpdateData();

    public void PrisonTaskCompleted(PrisonTask task) => UpdateData();

    public void PrisonTaskFailed(PrisonTask task) => UpdateData();
}
