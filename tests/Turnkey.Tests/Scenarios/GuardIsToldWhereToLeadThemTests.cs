using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Model;

namespace Turnkey.Tests.Scenarios;

/// <summary>
/// The day's walks between rooms, as the real game builds them: every line the task list shows for them reads in
/// full, with the room named wherever its wording leaves a place for it.
/// </summary>
public sealed class GuardIsToldWhereToLeadThemTests
{
    [Fact]
    public void EveryWalksTitleAndStepNamesItsRoom()
    {
        using var game = new GameRun();
        game.Host.Step();
        var tasks = game.Find<TasksController>();
        var morning = tasks.GenerateMoveToYardTaskBunch(generateChangeClothesStep: false, generateCleanCellStep: false);
        Assert.NotNull(morning);
        SteppedPrisonersTask[] walks =
        [
            morning.TakePrisonersToYardTask,
            tasks.GenerateFeedPrisonersTaskBunch().TransferToKitchen,
            tasks.GenerateFeedPrisonersTaskBunch().TransferToYard,
            tasks.GenerateMoveToCellsTask().TransferToCells,
        ];

        foreach (var walk in walks)
        {
            var lines = walk.Steps.Select(step => step.GetTitleText()).Prepend(walk.GetTitleText()).ToArray();
            Assert.All(lines, line => Assert.DoesNotContain("{", line, StringComparison.Ordinal));
            Assert.All(lines, line => Assert.False(string.IsNullOrWhiteSpace(line)));
        }

        // The step that leads them says where: the same room the task's title names.
        var toCells = tasks.GenerateMoveToCellsTask().TransferToCells;
        var room = Assert.Single(toCells.TitleArguments);
        Assert.Contains($"{room}", toCells.Steps[^1].GetTitleText(), StringComparison.Ordinal);
    }
}
