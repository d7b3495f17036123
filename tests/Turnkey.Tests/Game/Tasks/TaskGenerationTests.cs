/*
 * Checks how the TasksController of a running game turns prisoners into tasks: yard wishes, duels,
 * a fight to stop, newcomers and releases. The constructor steps a fresh GameRun once and then
 * looks the controller up, and xUnit builds the class anew for each test case, so no case sees
 * another's prisoners. Each test makes its own row with Prisoners and passes it to the controller,
 * or passes one prisoner straight to a task builder. Fixed and Random build the walk configs that
 * say how many wishes and fights to ask for and of which kinds.
 */
using System.Numerics;
using Turnkey.Content.People;
using Turnkey.Engine.Mathematics;
using Turnkey.Game.Configs;
using Turnkey.Game.Configs.Icons;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Generation;
using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Combat;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.Tasks.Yard;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.Tasks;

/// <summary>
/// The tasks controller of the real game making the day's tasks. A new prison has its guitar and book but no
/// courts, so of the yard's wishes it can meet the guitar, the book, medicine and the toilet.
/// </summary>
public sealed class TaskGenerationTests : IDisposable
{
    /// <summary>
    /// Prisoner i of a row gets the id 700 + i. A second call of Prisoners in one test would hand
    /// out the same ids again, so each test calls it once.
    /// </summary>
    private const int FirstId = 700;

    private readonly GameRun _game = new();
    private readonly TasksController _tasks;

    public TaskGenerationTests()
    {
        _game.Host.Step();
        _tasks = _game.Find<TasksController>();
    }

    /// <summary>
    /// Tasks carry these same config objects, which is why the tests can compare a task's Config by
    /// reference.
    /// </summary>
    private static TasksConfig Configs => Turnkey.Content.Tuning.TaskTuning.Tasks;

    /// <summary>
    /// Each row holds the reason shown on failure, the config, the number of prisoners and the
    /// AnalyticsIDs expected in order. In the second row basketball has no court, so Heal Up goes
    /// to prisoner 0 and Toilet to prisoner 1, leaving prisoner 2 free. In the third, five tasks
    /// are asked for and five prisoners are there, but the list stops at the four wishes that can
    /// be met, and the duel, last in the order, drops out.
    /// </summary>
    public static TheoryData<string, WalkStageTasksConfig, int, string[]> FixedOrders => new()
    {
        { "each kind asked for in its order, one prisoner each", Fixed(3, 1, heal: true, toilet: true, duel: true), 3, ["Heal Up", "Toilet", "Duel"] },
        { "a kind that cannot be met uses up no prisoner", Fixed(3, 0, heal: true, basketball: true, toilet: true), 3, ["Heal Up", "Toilet"] },
        { "no more tasks than wishes the prison can meet", Fixed(5, 1, guitar: true, book: true, heal: true, toilet: true, duel: true), 5, ["Guitar", "Read", "Heal Up", "Toilet"] },
        { "no more tasks than asked for", Fixed(1, 0, heal: true, toilet: true), 3, ["Heal Up"] },
        { "no duel without fights asked for", Fixed(3, 0, heal: true, duel: true), 3, ["Heal Up"] },
        { "no prisoners, no tasks", Fixed(3, 1, heal: true, toilet: true, duel: true), 0, [] },
    };

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(FixedOrders))]
    public void FixedYardTasksGoToThePrisonersFromTheFrontInTheKindsOrder(string why, WalkStageTasksConfig config, int prisonerCount, string[] kinds)
    {
        var prisoners = Prisoners(prisonerCount);
        var tasks = _tasks.GenerateYardTasks(prisoners, config);
        Assert.True(kinds.SequenceEqual(tasks.Select(task => task.Config!.AnalyticsID)), $"{why}: {string.Join(", ", tasks.Select(task => task.Config!.AnalyticsID))}");
        // Task i must hold prisoner i and nobody else. With no prisoners the loop has nothing to
        // visit, and the comparison of kinds above decides alone.
        for (var i = 0; i < tasks.Length; i++)
        {
            Assert.Same(prisoners[i], Assert.Single(tasks[i].GetPrisoners()));
        }
    }

    [Fact]
    public void RandomYardTasksGiveEachMeetableWishToADifferentPrisonerAndADuelToOneOfTheOthers()
    {
        // Kept in alphabetical order, because the first check of each round compares it with the
        // sorted ids.
        string[] meetable = ["Guitar", "Heal Up", "Read", "Toilet"];
        var prisoners = Prisoners(6);
        // The draw is random, so it is repeated. The tasks are never started, and the same six
        // prisoners must be usable again in every round.
        for (var round = 0; round < 20; round++)
        {
            // Six wishes are asked for and four can be met, so all four come back, each once: a
            // repeated kind would break the equality.
            var all = _tasks.GenerateYardTasks(prisoners, Random(6, 0));
            Assert.Equal(meetable, all.Select(task => task.Config!.AnalyticsID).Order());

            var tasks = _tasks.GenerateYardTasks(prisoners, Random(3, 1));
            Assert.Equal(4, tasks.Length);
            // Intersect drops duplicates, so the count is 3 only when the three wishes differ from
            // one another and all can be met. The duel is the fourth task, after the wishes.
            Assert.Equal(3, tasks[..3].Select(task => task.Config!.AnalyticsID).Intersect(meetable).Count());
            Assert.Same(Configs.DuelTaskConfig, tasks[3].Config);
            Assert.Equal(4, tasks.Select(task => task.GetPrisoners()[0]).Distinct().Count());
        }

        Assert.Empty(_tasks.GenerateYardTasks([], Random(3, 1)));
    }

    [Fact]
    public void ATakeAndGiveWishShowsItsObjectNamesItsPrisonerAndIsPaidByHandingItOver()
    {
        var prisoner = Prisoners(1)[0];
        var deps = _tasks.Deps;
        // The builders are called directly, without the controller's choice of what the prison can
        // meet, so kinds whose court is not built can be checked too. Barbells and horizontal bars
        // share the bandages and the icon, only basketball is handed over with Take, and only
        // healing sets a starting action.
        var cases = new (IPrisonerTaskBuilder Builder, TaskConfig Config, ExpectedObject Wish, SubtaskType Give, TaskType Icon, PrisonerRegularAction? Action)[]
        {
            (new PlayGuitarTaskBuilder(), Configs.GuitarTaskConfig, ExpectedObject.Guitar, SubtaskType.Interact, TaskType.Guitar, null),
            (new ReadBookTaskBuilder(), Configs.ReadeTaskConfig, ExpectedObject.Book, SubtaskType.Interact, TaskType.Read, null),
            (new HealUpTaskBuilder(), Configs.HealUpTaskConfig, ExpectedObject.Medicine, SubtaskType.Interact, TaskType.HealUp, PrisonerRegularAction.HealUp),
            (new BasketballTaskBuilder(), Configs.BasketballTaskConfig, ExpectedObject.BasketBall, SubtaskType.Take, TaskType.Basketball, null),
            (new PunchingBagTaskBuilder(), Configs.PunchingBagTaskConfig, ExpectedObject.Gloves, SubtaskType.Interact, TaskType.Boxing, null),
            (new BarbellsTaskBuilder(), Configs.BarbellsTaskConfig, ExpectedObject.Bandages, SubtaskType.Interact, TaskType.Barbells, null),
            (new HorizontalBarTaskBuilder(), Configs.HorizontalBarsTaskConfig, ExpectedObject.Bandages, SubtaskType.Interact, TaskType.Barbells, null),
        };
        foreach (var (builder, config, wish, give, icon, action) in cases)
        {
            var task = builder.CreateTaskWithPrisoner(prisoner, deps);
            var name = prisoner.Name.GetLocalizedString();
            Assert.Same(config, task.Config);
            Assert.Equal(TaskGroupType.Single, task.TaskType);
            Assert.Same(deps.TaskViewIconsConfig.GetIcon(icon), task.Icon);
            // Two nulls would satisfy the check above, so the icon must also be shown to exist.
            Assert.NotNull(task.Icon);
            Assert.Equal(action, task.InitAction);
            Assert.Equal([name], task.TitleArguments);
            Assert.Contains(name, task.GetTitleText(), StringComparison.Ordinal);
            Assert.IsType<GetPickableObjectStep>(task.Steps[0]);
            var handOver = Assert.IsType<GivePickableObjectStep>(task.Steps[1]);
            Assert.Equal(give, handOver.TaskType);
            Assert.Contains(name, handOver.GetTitleText(), StringComparison.Ordinal);
            Assert.Same(prisoner.Interactor.ObjectsOffScreenTarget, Assert.Single(handOver.OffScreenTargets));

            // Starting the task puts the wish on the prisoner and failing it must clear it again.
            // The same prisoner serves all seven cases, so a wish left behind would reach the next
            // one.
            task.StartTask();
            Assert.Equal(wish, prisoner.Interactor.PrisonerInteractionData?.ExpectedObject);
            task.FailTask();
            Assert.Null(prisoner.Interactor.PrisonerInteractionData);
        }
    }

    [Fact]
    public void ADuelIsWatchedByEveryOtherPrisonerOfThePrison()
    {
        var prisoner = Prisoners(1)[0];
        var everyone = _game.Find<PrisonersGenerator>().Prisoners;
        var task = new DuelTaskBuilder().CreateTaskWithPrisoner(prisoner, _tasks.Deps);
        var prepare = Assert.IsType<PrepareToDuelStep>(task.Steps[0]);
        var duel = Assert.IsType<DuelStep>(task.Steps[1]);
        // The sequences are compared item by item, so both steps must list the viewers in the
        // generator's order, with the duelling prisoner left out.
        Assert.Equal(everyone.Where(other => other != prisoner), prepare.Viewers);
        Assert.Equal(everyone.Where(other => other != prisoner), duel.Viewers);
        Assert.Same(prisoner, duel.Prisoner);
        Assert.Equal(Configs.DuelTaskConfig.TaskLabel, task.ViewLabel);
    }

    [Fact]
    public void AFightIsFoundOnlyBetweenPrisonersCloserThanTheChaseDistance()
    {
        // The three stand at 0, 2 and 4 metres along the row. A chase distance of 2 finds no
        // fight, as the limit itself does not count, while 2.5 reaches from the first to the
        // second but not to the third.
        var near = Prisoners(3, spacing: 2f);
        Assert.Null(_tasks.GenerateStopCombatTask(near, chaseDistance: 2f));
        // One prisoner alone has nobody to fight, however large the distance.
        Assert.Null(_tasks.GenerateStopCombatTask(near[..1], chaseDistance: 10f));
        var task = Assert.IsType<StopCombatTask>(_tasks.GenerateStopCombatTask(near, chaseDistance: 2.5f));
        Assert.Same(near[0], task.Fighter);
        Assert.Same(near[1], Assert.IsType<StopCombatStep>(Assert.Single(task.Steps)).Target);
    }

    [Fact]
    public void NewcomersAreNamedTogetherInTheirTasksTitle()
    {
        var newcomers = Prisoners(2);
        var task = _tasks.GenerateAcceptNewPrisonerTasks(newcomers);
        var names = newcomers.Select(prisoner => prisoner.Name.GetLocalizedString()).ToArray();
        // Both names are joined into a single title argument, not passed as two.
        Assert.Equal([$"{names[0]}, {names[1]}"], task.TitleArguments);
        Assert.Equal(3, task.Steps.Length);
        Assert.Equal(PrisonerRegularAction.Release, _tasks.GenerateReleaseTask(newcomers).InitAction);
    }

    /// <summary>
    /// Every flag for a kind is off, so the wishes must come from the random draw and not from the
    /// flags.
    /// </summary>
    private static WalkStageTasksConfig Random(int count, int combat) =>
        new(count, combat, GenerateRandomly: true, false, false, false, false, false, false, false, false, false, false, false);

    /// <summary>
    /// The config is filled by position and its flags are all bools, so a swapped pair would still
    /// compile. The four bare false values are punching bag, barbells, parcel and horizontal bars,
    /// and the last one is appease.
    /// </summary>
    private static WalkStageTasksConfig Fixed(
        int count,
        int combat,
        bool guitar = false,
        bool book = false,
        bool heal = false,
        bool basketball = false,
        bool toilet = false,
        bool duel = false) =>
        new(count, combat, GenerateRandomly: false, guitar, book, heal, basketball, false, false, false, false, toilet, duel, false);

    /// <summary>Prisoners in a row along the guard's start, <paramref name="spacing"/> metres apart.</summary>
    private Prisoner[] Prisoners(int count, float spacing = 1.5f)
    {
        // With the default spacing, three prisoners stand 0, 1.5 and 3 metres along X from the
        // guard, all 2 metres from him along Z. Names are taken by index, so count may not exceed
        // the number of configured names.
        var start = _game.Find<Strivo.Player>().Transform.Position;
        return
        [
            .. Enumerable.Range(0, count).Select(i => PrisonerInGame.Make(
                _game,
                FirstId + i,
                PrisonerNames.Config.Names[i],
                start + new Vector3(spacing * i, 0f, 2f),
                Rotations.Yaw(0f))),
        ];
    }
}
