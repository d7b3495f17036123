/*
 * Checks which events make the targets controller refresh its view. The test class itself plays
 * the view and counts UpdateData calls, while real game data with two prison levels and a prisoner
 * notice source drive the controller.
 */
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Storage;
using Turnkey.Game.Configs;
using Turnkey.Game.Saving;
using Turnkey.Game.World.Targets;
using Turnkey.Tests.Engine.Storage;

namespace Turnkey.Tests.Game.World.Targets;

public sealed class TargetsControllerTests : IDisposable, IPrisonTargetsView
{
    private readonly WorldFixture world = new();
    private readonly PrisonerNotices prisoners = new();
    private readonly BuildingConfig bench = new() { Id = "Bench", Price = 10 };
    private readonly DataProvider data;
    private int refreshes;

    public TargetsControllerTests()
    {
        data = world.Scene.Create("Data").Add(new DataProvider
        {
            PlayerLevelConfig = new PlayerLevelConfig(),
            PrisonData = new PrisonData { LevelDatas = [new PrisonLevelData { BuildingConfigs = [bench] }, new PrisonLevelData()] },
            Files = new FileStore("/saves", new MemoryFileSystem()),
        });
        // Init hands over all three collaborators, so the controller must be initialised before a
        // test raises a notice or builds.
        world.Scene.Create("Targets").Add(new TargetsController()).Init(data, this, prisoners);
    }

    public void Dispose() => world.Dispose();

    void IPrisonTargetsView.UpdateData() => refreshes++;

    [Fact]
    public void Releases_and_a_new_prison_level_refresh_the_targets_and_arrivals_do_not()
    {
        var prisoner = world.Scene.Create("Prisoner").Add(new PrisonerNoticesProbe());

        prisoners.Released(prisoner);
        prisoners.Released(prisoner);
        prisoners.Added(prisoner);
        // Two releases count twice, even for the same prisoner, and the arrival adds nothing.
        Assert.Equal(2, refreshes);

        // Exactly the bench's price; building this only item of the first level opens the second,
        // giving the third refresh.
        data.IncreaseMoney(10, handleReadyToBuild: true);
        data.Build(bench);
        Assert.Equal(3, refreshes);
    }

    private sealed class PrisonerNoticesProbe : Component
    {
    }
}
