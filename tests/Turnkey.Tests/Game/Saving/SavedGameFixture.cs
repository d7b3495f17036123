/*
 * Sets up the prison, level table, in-memory disk and log capture that save and load tests work
 * on. A test calls Run to put a DataProvider into the active scene of one engine loop, and each
 * provider gets the same configurations and the same Disk, so what one run wrote is there for the
 * next. Text gives a written file back as a string for comparison. Dispose comes last, since it
 * ends both the log capture and the loop.
 */
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Storage;
using Turnkey.Game.Configs;
using Turnkey.Game.Saving;
using Turnkey.Tests.Engine.Storage;

namespace Turnkey.Tests.Game.Saving;

/// <summary>
/// A small prison (two levels: a starting cell and a kitchen, then a bar) over an in-memory data folder. Each
/// <see cref="Run"/> is a fresh start of the game that reads the saved files again.
/// </summary>
public sealed class SavedGameFixture : IDisposable
{
    public const string Folder = "/saves";
    public const string GamePath = Folder + "/" + DataProvider.GameDataFileName;
    public const string DayPath = Folder + "/" + DataProvider.DayProgressFileName;

    private readonly EngineLoop loop = new();

    public SavedGameFixture()
    {
        // Property initialisers run before this body, so Cell, Kitchen and Bar already exist here.
        // The starting cell is the same object in both lists.
        Prison = new PrisonData
        {
            StartedBuildings = [Cell],
            LevelDatas =
            [
                new PrisonLevelData { BuildingConfigs = [Cell, Kitchen] },
                new PrisonLevelData { BuildingConfigs = [Bar] },
            ],
        };
    }

    public BuildingConfig Cell { get; } = new() { Id = "Cell 1", Name = "Cell", Type = BuildingsType.Cell, Price = 0 };

    public BuildingConfig Kitchen { get; } = new() { Id = "Kitchen", Name = "Kitchen", Type = BuildingsType.Kitchen, Price = 50 };

    public BuildingConfig Bar { get; } = new() { Id = "Bar", Name = "Bar", Type = BuildingsType.Bar, Price = 100 };

    public PrisonData Prison { get; }

    public PlayerLevelConfig Levels { get; } = new() { LevelConfigs = [new LevelConfig(100, 10, null), new LevelConfig(200, 20, null)] };

    public MemoryFileSystem Disk { get; } = new();

    public LogCapture Log { get; } = new();

    /// <summary>
    /// The FileStore is new on each call while Disk is shared, so state passes from run to run
    /// through the files.
    /// </summary>
    public DataProvider Run() =>
        loop.Scenes.Active.Create("Data").Add(new DataProvider
        {
            PlayerLevelConfig = Levels,
            PrisonData = Prison,
            Files = new FileStore(Folder, Disk),
        });

    /// <summary>
    /// Takes the full path with its folder, such as GamePath or DayPath.
    /// </summary>
    public string Text(string path) => System.Text.Encoding.UTF8.GetString(Disk.Files[path]);

    public void Dispose()
    {
        Log.Dispose();
        loop.Dispose();
    }
}
