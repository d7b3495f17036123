using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Content.Checks;

/// <summary>
/// Walks everything in the built game that the compiler cannot check, and lists whatever is dangling. A new kind
/// of content adds its check to <see cref="ContentChecks.All"/>; a new place people walk to adds its source to
/// <see cref="WalkPointsCheck.Sources"/>.
/// </summary>
public sealed class ContentCheckTests
{
    [Fact]
    public void The_content_check_lists_nothing()
    {
        using var game = new GameRun();
        game.Host.Step();

        var problems = ContentChecks.All.SelectMany(check => check.Find(game).Select(problem => $"{check.Name}: {problem}")).ToList();

        Assert.True(problems.Count == 0, $"The content check found {problems.Count}:\n{string.Join("\n", problems)}");
    }
}
