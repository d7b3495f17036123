using Turnkey.Engine.Localization;

namespace Turnkey.Content.Screens.Tasks;

/// <summary>The wording of the task list, the task-done banner and the prisoner panels.</summary>
public static class TaskListWords
{
    private const string Table = "Task List";

    public static readonly LocalizedString More = new(Table, "More");
    public static readonly LocalizedString TaskDone = new(Table, "Task Done");
    public static readonly LocalizedString Following = new(Table, "Following");
    public static readonly LocalizedString Fighting = new(Table, "Fighting");
    public static readonly LocalizedString Him = new(Table, "Him");
    public static readonly LocalizedString His = new(Table, "His");
}
