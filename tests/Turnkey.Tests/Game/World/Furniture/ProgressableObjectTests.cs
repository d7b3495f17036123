using Turnkey.Game.World.Furniture;

namespace Turnkey.Tests.Game.World.Furniture;

public sealed class ProgressableObjectTests : IDisposable
{
    private readonly WorldFixture world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Work_fills_the_progress_completes_once_and_more_work_changes_nothing()
    {
        var work = world.Scene.Create("Repair").Add(new ProgressableObject());
        var completions = 0;
        work.OnProgressCompleted += () => completions++;
        work.Init(this, totalWorkTime: 4f, currentProgress: 0.25f);

        work.IncreaseProgress(1f);
        Assert.Equal(0.5f, work.CurrentProgress);
        Assert.False(work.IsCompleted);

        work.IncreaseProgress(2f);
        work.IncreaseProgress(5f);

        Assert.True(work.IsCompleted);
        Assert.Equal(1, completions);
        Assert.Equal(1f, work.CurrentProgress);

        work.RefreshProgress();
        Assert.False(work.IsCompleted);
        Assert.Equal(0f, work.CurrentProgress);
    }
}
