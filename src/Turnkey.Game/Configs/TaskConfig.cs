using Turnkey.Engine.Localization;
using Turnkey.Game.Configs.Dialogue;

namespace Turnkey.Game.Configs;

/// <summary>One kind of task: its wording, its steps, who it concerns and the dialogue that starts it.</summary>
public sealed class TaskConfig
{
    public LocalizedString TaskTitle { get; init; }

    public LocalizedString TaskLabel { get; init; }

    public SubTaskData[] SubTasksData { get; init; } = [];

    public TaskGroupType GroupType { get; init; }

    public DialogueData? StartTaskDialogueData { get; init; }

    /// <summary>The task's identifier in analytics.</summary>
    public string AnalyticsID { get; init; } = "";

    /// <summary>Marks the yard wish tasks.</summary>
    public bool IsWishTask { get; init; }
}
