using System.Globalization;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.Configs;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Tasks;
using Turnkey.Game.UI.Portraits;

namespace Turnkey.Game.UI.Tasks;

/// <summary>
/// One card of the task list. A task about one prisoner shows his portrait, his name and what he wants; a task
/// about a group or the prison shows its icon and name. A click on the card selects it.
/// </summary>
public sealed class GUITaskView : Component
{
    private GUITasksView? _tasksView;

    public required RectTransform Rect { get; init; }

    /// <summary>Where the step tooltip hangs while this card is selected.</summary>
    public required RectTransform TooltipContainer { get; init; }

    public required GUIPrisonerTaskView PrisonerTaskView { get; init; }

    public required GUIPrisonTaskView PrisonTaskView { get; init; }

    public required GUITaskViewAnimator Animator { get; init; }

    public required Button Button { get; init; }

    /// <summary>The ring that marks the selected card.</summary>
    public required GameObject SelectedMark { get; init; }

    /// <summary>
    /// The words that stand in for the prisoner in his card's want line, as his name is written just above it:
    /// "Take him to the toilet", "Post his parcel". None keeps the task's title as it is.
    /// </summary>
    public LocalizedString HimWord { get; init; }

    public LocalizedString HisWord { get; init; }

    public PrisonTask? PrisonTask { get; private set; }

    /// <summary>The prisoner whose portrait the card shows; none for a group's card.</summary>
    public Prisoner? ShownPrisoner { get; private set; }

    /// <summary>Where the list wants the card: the top of its slot in the column.</summary>
    public float TargetY { get; set; } = float.NaN;

    /// <summary>The move to <see cref="TargetY"/> under way.</summary>
    public Tween Slide { get; set; }

    public void Init(GUITasksView tasksView, PrisonTask task, PrisonerSpriteProvider prisonerSpriteProvider)
    {
        _tasksView = tasksView;
        Button.OnClick.AddListener(OnSelected);
        SetTask(task, prisonerSpriteProvider);
    }

    public void SetTask(PrisonTask task, PrisonerSpriteProvider prisonerSpriteProvider)
    {
        PrisonTask = task;
        var prisoner = task.TaskType == TaskGroupType.Single && task is PrisonersTask single ? FirstOf(single) : null;
        ShownPrisoner = prisoner;
        PrisonerTaskView.GameObject.SetActive(prisoner is not null);
        PrisonTaskView.GameObject.SetActive(prisoner is null);
        if (prisoner is null)
        {
            var title = task.GetTitleText();
            var label = task.ViewLabel.IsEmpty() ? title : task.ViewLabel.GetLocalizedString(task.TitleArguments, null);
            PrisonTaskView.SetTaskData(task.Icon, label, label == title ? "" : title);
            return;
        }

        var name = prisoner.Name.GetLocalizedString();
        var want = HimWord.IsEmpty() ? task.GetTitleText() : WantLine(task.GetTitleText(), name, HimWord.GetLocalizedString(), HisWord.GetLocalizedString());
        PrisonerTaskView.SetTaskData(prisonerSpriteProvider.GetPrisonerIcon(prisoner), name, want, task.Icon);
    }

    /// <summary>The task's title with the prisoner's name, said just above it, put as <paramref name="him"/> or <paramref name="his"/>.</summary>
    public static string WantLine(string title, string name, string him, string his)
    {
        if (name.Length == 0 || !title.Contains(name, StringComparison.Ordinal))
        {
            return title;
        }

        var line = title.Replace(name + "'s", his, StringComparison.Ordinal).Replace(name, him, StringComparison.Ordinal);
        return line.Length > 0 && title.StartsWith(name, StringComparison.Ordinal)
            ? char.ToUpper(line[0], CultureInfo.CurrentCulture) + line[1..]
            : line;
    }

    public void OnSelected() => _tasksView?.OnTaskViewSelected(this);

    public void SetSelected(bool isSelected) => SelectedMark.SetActive(isSelected);

    /// <summary>Hangs the step tooltip under this card.</summary>
    public void SetTooltip(GUITaskTooltipView tooltipView)
    {
        tooltipView.Transform.SetParent(TooltipContainer.Transform, keepWorld: false);
        tooltipView.SetTask(PrisonTask);
    }

    /// <summary>The card slides in; its tooltip may show only once it has.</summary>
    public void AnimateOnAdded()
    {
        TooltipContainer.GameObject.SetActive(false);
        Animator.PlayCreated(() => TooltipContainer.GameObject.SetActive(true));
    }

    public void AnimateOnFinished(Action? onFinished)
    {
        TooltipContainer.GameObject.SetActive(false);
        Button.Interactable = false;
        Animator.PlayFinished(PrisonTask?.IsCompleted == true, onFinished);
    }

    /// <summary>A single task names its first prisoner; a task whose prisoners are not known yet shows as a group.</summary>
    private static Prisoner? FirstOf(PrisonersTask task)
    {
        var prisoners = task.GetPrisoners();
        return prisoners.Length > 0 ? prisoners[0] : null;
    }
}
