using Turnkey.Content;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Randomness;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Storage;
using Turnkey.Content.Tutorial;
using Turnkey.Tests.Engine.Storage;

namespace Turnkey.Tests.Scenarios;

/// <summary>
/// The whole game started the way a host starts it, in the windowless host, over a data folder in memory.
/// <see cref="Restart"/> quits and starts again on the same data, as a player relaunching the program would.
/// Unless told it is a first start, the game is that of a player who has had the first start's lessons: the saved
/// preferences say so before the game starts, so its first day is an ordinary one.
/// </summary>
public sealed class GameRun : IDisposable
{
    public const string DataFolderPath = "/turnkey-data";

    /// <summary>
    /// The seed every run starts from, as a freshly started program does, so a test meets the same game whatever
    /// ran before it in the same process.
    /// </summary>
    public const ulong Seed = 1;

    /// <param name="disk">The data folder's disk; a new empty one when none.</param>
    /// <param name="boot">How the host starts the game; none opens on the game scene itself. A player's run opens behind the loading screen.</param>
    /// <param name="firstStart">Whether the game starts as a true first start, with its lessons; otherwise they count as had.</param>
    public GameRun(MemoryFileSystem? disk = null, Func<EngineLoop, Scene>? boot = null, bool firstStart = false)
    {
        Disk = disk ?? new MemoryFileSystem();
        if (!firstStart)
        {
            FirstStart.MarkLessonsHad(new FileStore(DataFolderPath, Disk));
        }

        Host = Start(Disk, boot);
        Scene = Host.Loop.Scenes.Active;
    }

    public MemoryFileSystem Disk { get; }

    public HeadlessHost Host { get; private set; }

    public Scene Scene { get; private set; }

    public T Find<T>()
        where T : class => Host.Loop.Scenes.Find<T>() ?? throw new InvalidOperationException($"The game has no {typeof(T).Name}");

    /// <summary>Ends this run and starts the game again on the same saved data.</summary>
    public void Restart()
    {
        Host.Dispose();
        Host = Start(Disk);
        Scene = Host.Loop.Scenes.Active;
    }

    private static HeadlessHost Start(MemoryFileSystem disk, Func<EngineLoop, Scene>? boot = null)
    {
        var host = new HeadlessHost(new EngineLoop());
        GameRandom.Seed(Seed);
        DataFolder.Use(new FileStore(DataFolderPath, disk));
        (boot ?? Boot.Start)(host.Loop);
        return host;
    }

    public void Dispose() => Host.Dispose();
}
