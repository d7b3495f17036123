/*
 * Checks the authored tasks in TaskTuning.Tasks against a table of expected step counts and group
 * types, and the icon config against the TaskType enum. A row of the table names a property of
 * TasksConfig, and the theory reads that property by reflection, so one test body serves all the
 * rows. The icon test does not use the table; it walks the enum instead.
 */
using Turnkey.Content.Screens;
using Turnkey.Content.Tuning;
using Turnkey.Game.Configs;
using Turnkey.Game.Configs.Icons;

namespace Turnkey.Tests.Content;

/// <summary>The authored tasks: as many steps as the tasks built from them take, and an icon for every kind.</summary>
public sealed class TaskTuningTests
{
    /// <summary>
    /// Rows carry a property name rather than the config, so a failing case shows which task it
    /// was, and nameof turns a renamed property into a compile error. A task newly added to
    /// TasksConfig is checked only once it has a row here.
    /// </summary>
    public static TheoryData<string, int, TaskGroupType> Steps => new()
    {
        { nameof(TasksConfig.StartDayTaskConfig), 3, TaskGroupType.Group },
        { nameof(TasksConfig.AcceptTaskConfig), 3, TaskGroupType.Group },
        { nameof(TasksConfig.ReleaseTaskConfig), 3, TaskGroupType.Group },
        { nameof(TasksConfig.ToiletTaskConfig), 3, TaskGroupType.Single },
        { nameof(TasksConfig.TransferToYardTaskConfig), 2, TaskGroupType.Group },
        { nameof(TasksConfig.TransferToKitchenTaskConfig), 2, TaskGroupType.Group },
        { nameof(TasksConfig.TransferToCellsTaskConfig), 2, TaskGroupType.Group },
        { nameof(TasksConfig.HealUpTaskConfig), 2, TaskGroupType.Single },
        { nameof(TasksConfig.ReadeTaskConfig), 2, TaskGroupType.Single },
        { nameof(TasksConfig.GuitarTaskConfig), 2, TaskGroupType.Single },
        { nameof(TasksConfig.BasketballTaskConfig), 2, TaskGroupType.Single },
        { nameof(TasksConfig.BarbellsTaskConfig), 2, TaskGroupType.Single },
        { nameof(TasksConfig.HorizontalBarsTaskConfig), 2, TaskGroupType.Single },
        { nameof(TasksConfig.PunchingBagTaskConfig), 2, TaskGroupType.Single },
        { nameof(TasksConfig.ParcelTaskConfig), 2, TaskGroupType.Single },
        { nameof(TasksConfig.DuelTaskConfig), 2, TaskGroupType.Single },
        { nameof(TasksConfig.AppeaseTaskConfig), 1, TaskGroupType.Single },
        { nameof(TasksConfig.StopCombatTaskConfig), 1, TaskGroupType.Single },
        { nameof(TasksConfig.FeedTaskConfig), 1, TaskGroupType.Group },
        { nameof(TasksConfig.ToCellTaskConfig), 1, TaskGroupType.Group },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void EachTaskHasItsStepsTitledAndAWishOpensWithADialogue(string role, int steps, TaskGroupType group)
    {
        // The role must name a public property whose value is a TaskConfig; another type fails at
        // the cast.
        var config = (TaskConfig)typeof(TasksConfig).GetProperty(role)!.GetValue(TaskTuning.Tasks)!;
        Assert.Equal(steps, config.SubTasksData.Length);
        Assert.Equal(group, config.GroupType);
        Assert.False(config.TaskTitle.IsEmpty());
        Assert.All(config.SubTasksData, step => Assert.False(string.IsNullOrWhiteSpace(step.StepTitle.GetLocalizedString())));
        // Reads as "a wish implies an opening": a task that is not a wish passes whether or not it
        // has a dialogue.
        Assert.True(!config.IsWishTask || config.StartTaskDialogueData is not null, $"{role} is a wish without an opening");
        // The same kind of implication: a Single task passes without a label, a Group task needs
        // one.
        Assert.True(group == TaskGroupType.Single || !config.TaskLabel.IsEmpty(), $"{role} is a group task without a label");
    }

    [Fact]
    public void EveryKindOfTaskHasItsIcon()
    {
        // The kinds are listed at run time, so a TaskType member added without an icon fails here
        // with no change to the test.
        Assert.All(Enum.GetValues<TaskType>(), kind => Assert.NotNull(TaskIcons.Config.GetIcon(kind)));
    }
}
