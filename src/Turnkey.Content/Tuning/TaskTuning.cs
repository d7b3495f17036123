using Turnkey.Content.People;
using Turnkey.Engine.Localization;
using Turnkey.Game.Configs;
using Turnkey.Game.Configs.Dialogue;

namespace Turnkey.Content.Tuning;

/// <summary>
/// Every kind of task the day hands the guard: its wording on the task list, its steps, whether it is about one
/// prisoner or a group, and the dialogue a prisoner opens it with. Step titles that name someone take his name.
/// </summary>
public static class TaskTuning
{
    public const string Table = "Tasks";

    public static TasksConfig Tasks { get; } = new()
    {
        StartDayTaskConfig = Group(
            "Start Day",
            new SubTaskData { StepTitle = Text("Start Day 1"), WaitingTitle = Text("Start Day 1 Waiting") },
            Step("Start Day 2"),
            Step("Start Day 3")),
        TransferToYardTaskConfig = Group("To Yard", "To Yard 1", "To Yard 2"),
        AcceptTaskConfig = Group("Accept", "Accept 1", "Accept 2", "Accept 3"),
        ReleaseTaskConfig = Group("Release", "Release 1", "Release 2", "Release 3"),
        HealUpTaskConfig = Wish("Heal Up", PrisonerLines.HealUp),
        ReadeTaskConfig = Wish("Read", PrisonerLines.Book),
        GuitarTaskConfig = Wish("Guitar", PrisonerLines.Guitar),
        ToiletTaskConfig = Single("Toilet", PrisonerLines.ToiletOpening, isWish: true, Step("Toilet 1"), Step("Toilet 2"), Step("Toilet 3")),
        BasketballTaskConfig = Wish("Basketball", PrisonerLines.Basketball),
        BarbellsTaskConfig = Wish("Barbells", PrisonerLines.Barbells),
        HorizontalBarsTaskConfig = Wish("Horizontal Bars", PrisonerLines.HorizontalBars),
        PunchingBagTaskConfig = Wish("Punching Bag", PrisonerLines.Boxing),
        ParcelTaskConfig = Parcel(),
        DuelTaskConfig = Single(
            "Duel",
            PrisonerLines.DuelChallenge,
            isWish: false,
            Step("Duel 1", PrisonerLines.DuelReady),
            Step("Duel 2", PrisonerLines.DuelFight)),
        AppeaseTaskConfig = Single("Appease", PrisonerLines.BullyComplaint, isWish: false, Step("Appease 1")),
        StopCombatTaskConfig = Single("Stop Combat", null, isWish: false, Step("Stop Combat 1")),
        TransferToKitchenTaskConfig = Group("To Kitchen", "To Kitchen 1", "To Kitchen 2"),
        FeedTaskConfig = Group("Feed", "Feed 1"),
        TransferToCellsTaskConfig = Group("To Cells", "To Cells 1", "To Cells 2"),
        ToCellTaskConfig = Group("Lock Up", "Lock Up 1"),
    };

    public static LocalizedString Text(string entry) => new(Table, entry);

    /// <summary>A task about a group: its title, its row's label (the title's entry with " Label") and its steps.</summary>
    private static TaskConfig Group(string id, params string[] steps) => Group(id, [.. steps.Select(step => Step(step))]);

    private static TaskConfig Group(string id, params SubTaskData[] steps) => new()
    {
        TaskTitle = Text(id),
        TaskLabel = Text(id + " Label"),
        SubTasksData = steps,
        GroupType = TaskGroupType.Group,
        AnalyticsID = id,
    };

    /// <summary>A yard wish: take the object, then hand it over; the prisoner waits with one line and thanks with another.</summary>
    private static TaskConfig Wish(string id, PrisonerLinesWish lines) =>
        Single(id, lines.Opening, isWish: true, Step(id + " 1", lines.Waiting), Step(id + " 2", lines.Thanks));

    /// <summary>
    /// The parcel wish: the guard asks for the parcel (the prisoner's hand-over line) and takes it, then posts it
    /// while the prisoner waits, and is thanked once it is in the box.
    /// </summary>
    private static TaskConfig Parcel()
    {
        var lines = PrisonerLines.Parcel;
        var take = new SubTaskData { StepTitle = Text("Parcel 1"), TaskDialogueData = PrisonerLines.ParcelHandOver };
        var post = new SubTaskData { StepTitle = Text("Parcel 2"), TaskDialogueData = lines.Thanks, ReplicaseDialogueData = lines.Waiting };
        return Single("Parcel", lines.Opening, isWish: true, take, post);
    }

    private static TaskConfig Single(string id, DialogueData? opening, bool isWish, params SubTaskData[] steps) => new()
    {
        TaskTitle = Text(id),
        SubTasksData = steps,
        GroupType = TaskGroupType.Single,
        StartTaskDialogueData = opening,
        AnalyticsID = id,
        IsWishTask = isWish,
    };

    private static SubTaskData Step(string id, DialogueData? replica = null) => new()
    {
        StepTitle = Text(id),
        ReplicaseDialogueData = replica,
    };
}
