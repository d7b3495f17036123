using Turnkey.Content.Prison;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Day;

namespace Turnkey.Desktop.Demo;

/// <summary>
/// The developer's way of judging the light: once the game has started, it moves the light on to the time of day
/// asked for, as the day's stages would, and from then on Page Up and Page Down step forward and back through the
/// times. Each step blends as the game's do. The game never runs it.
/// </summary>
public sealed class TimeOfDayVisit : Component
{
    /// <summary>Frames to wait after the game appears, so the scene's own start is over before the light moves.</summary>
    private const int SettleFrames = 3;

    public required EnvironmentController Environment { get; init; }

    public required int First { get; init; }

    /// <summary>The times of day by number.</summary>
    public static IReadOnlyList<string> Names => [.. TimesOfDay.Environment.TimeOfDayConfigs.Select(time => time.Name)];

    public static void Start(EngineLoop loop, int timeOfDay)
    {
        var framesSeen = 0;
        void Look(float deltaTime)
        {
            if (loop.Scenes.Find<EnvironmentController>() is { } environment && ++framesSeen > SettleFrames)
            {
                environment.GameObject.Add(new TimeOfDayVisit { Environment = environment, First = timeOfDay });
                loop.RemoveSystem(Look);
            }
        }

        loop.AddSystem(FramePhase.AfterUpdate, Look);
    }

    protected override void Start()
    {
        Environment.SetCurrent();
        for (var i = 0; i < First; i++)
        {
            Environment.SetNext();
        }

        Tell();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.PageDown))
        {
            Environment.SetNext();
            Tell();
        }
        else if (Input.GetKeyDown(Key.PageUp))
        {
            Environment.SetPrevious();
            Tell();
        }
    }

    private void Tell() => Console.WriteLine($"Time of day: {Environment.CurrentIndex} {Names[Environment.CurrentIndex]}");
}
