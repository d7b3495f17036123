using Turnkey.Content;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Randomness;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Storage;
using Turnkey.Tests.Engine.Storage;

namespace Turnkey.Tests.Scenarios;

/// <summary>
/// The whole game started the way a host starts it, in the windowless host, over a data folder in memory.
/// <see cref="Restart"/> quits and starts again on the same data, as a player relaunching the program would.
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
    /// <param name="behindLoadingScreen">Opens on the loading screen, as a player's run does, in place of the game scene itself.</param>
    public GameRun(MemoryFileSystem? disk = null, bool behindLoadingScreen = false)
    {
        Disk = disk ?? new MemoryFileSystem();
        Host = Start(Disk, behindLoadingScreen);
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

    private static HeadlessHost Start(MemoryFileSystem disk, bool behindLoadingScreen = false)
    {
        var host = new HeadlessHost(new EngineLoop());
        GameRandom.Seed(Seed);
        DataFolder.Use(new FileStore(DataFolderPath, disk));
        if (behindLoadingScreen)
        {
            Boot.StartBehindLoadingScreen(host.Loop);
        }
        else
        {
            Boot.Start(host.Loop);
        }

        return host;
    }

    public void Dispose() => Host.Dispose();
}
