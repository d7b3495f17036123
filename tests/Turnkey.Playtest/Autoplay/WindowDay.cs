using System.Diagnostics;
using System.Globalization;
using Newtonsoft.Json.Linq;
using Turnkey.Desktop;
using Turnkey.Desktop.Platform;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Randomness;
using Turnkey.Engine.Storage;
using Turnkey.Engine.Timing;

namespace Turnkey.Playtest.Autoplay;

/// <summary>What a day in the window is asked to play.</summary>
internal sealed record WindowDayOrders(int Seed, string? DataFolder, bool FirstStart, string? FramesFolder, float FramesEverySeconds, Goals Goals, float? NearFramesEverySeconds);

/// <summary>
/// One whole day in the real desktop window, played by the autoplayer through the window system's own keyboard
/// and mouse: the same player as the soak's, with every key, motion and click sent as real input. The window's
/// own strip of frames records it; the end is the soak's line of JSON for the one game, with the day's stages as
/// they came in game and real time.
/// </summary>
internal static class WindowDay
{
    /// <summary>Game seconds played on after the day has moved on, so the frames show how it ended.</summary>
    private const float AfterTheDaySeconds = 12f;

    private const int LogTail = 12;

    /// <summary>Exit status when no window can be opened on the display.</summary>
    private const int NoDisplay = 2;

    public static int Run(WindowDayOrders orders, Stopwatch sinceStart)
    {
        var folder = orders.DataFolder ?? Directory.CreateTempSubdirectory("turnkey-window-day-").FullName;
        Directory.CreateDirectory(folder);
        Application.PersistentDataPath = folder;
        if (!orders.FirstStart)
        {
            Content.Tutorial.FirstStart.MarkLessonsHad(DataFolder.Store);
        }

        var display = DisplayProbe.Check();
        if (display.Problem is not null)
        {
            Console.Error.WriteLine($"Turnkey window day needs a graphical display: {display.Problem}");
            display.Dispose();
            return NoDisplay;
        }

        JObject? report = null;
        var guest = new WindowGuardHost(window => report = Play(window, orders, folder, sinceStart));
        var desktop = new DesktopHost(
            new DesktopOptions
            {
                DataDirectory = folder,
                FramesDirectory = orders.FramesFolder,
                FramesEverySeconds = orders.FramesEverySeconds,
            },
            sinceStart)
        {
            Guest = guest,
        };
        var status = desktop.Run(display);
        guest.WindowClosed();
        guest.Failure?.Throw();
        report ??= new JObject { ["seed"] = orders.Seed, ["outcome"] = "closed", ["status"] = status };
        report["windowFrames"] = guest.Frames;
        report["toolCalls"] = guest.ToolCalls;
        report["realSeconds"] = Math.Round(sinceStart.Elapsed.TotalSeconds);
        var outcome = report.Value<string>("outcome");
        var summary = new JObject
        {
            ["days"] = report.Value<int?>("days") ?? 0,
            ["stalls"] = outcome == "stall" ? 1 : 0,
            ["errors"] = outcome is "error" or "closed" ? 1 : 0,
            ["state"] = report.Value<string>("state"),
            ["seeds"] = new JArray(report),
        };
        Console.WriteLine(summary.ToString(Newtonsoft.Json.Formatting.None));
        return status == 0 && outcome == "played" ? 0 : 1;
    }

    /// <summary>The player's part, on its own thread: the soak's game loop, one day long.</summary>
    private static JObject Play(WindowGuardHost window, WindowDayOrders orders, string folder, Stopwatch sinceStart)
    {
        var tail = new LogTailSink(LogTail);
        Log.AddSink(tail);
        var controls = new GuardControls(window);
        var findings = new List<string>();
        var player = new Autoplayer(controls, new RandomSource((ulong)SeedGame.Mix(orders.Seed, 0, 3)), rough: false, finding =>
        {
            var stamped = SeedGame.Stamp(controls, finding);
            findings.Add(stamped);
            Console.Error.WriteLine($"finding {stamped}");
        }, orders.Goals)
        {
            Trace = Environment.GetEnvironmentVariable("TURNKEY_AUTOPLAY_TRACE") == "1",
        };
        player.FeelTheMouse();
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"the mouse turns the view {controls.DegreesPerPixel:F3} degrees a pixel"));

        var watch = new ProgressWatch(window.Scenes);
        var firstDay = watch.Day;
        var stages = new JArray();
        var stage = "";
        var outcome = "played";
        JObject? stall = null;
        var lastCheck = 0.0;
        var lastNearFrame = double.NegativeInfinity;
        double? dayOverAt = null;
        // The game may be gone once the window has closed, so what is said of it then is the last second's.
        var lastSecond = Report("closed", null);
        while (dayOverAt is not { } over || controls.Seconds < over + AfterTheDaySeconds)
        {
            try
            {
                player.Frame();
            }
            catch (WindowClosedException)
            {
                Log.RemoveSink(tail);
                return lastSecond;
            }

            // Round a goal the strip is denser, so its moments each have a frame.
            if (orders.NearFramesEverySeconds is { } near && player.Pursuits.IsNear && controls.Seconds - lastNearFrame >= near)
            {
                lastNearFrame = controls.Seconds;
                window.AskForAPicture();
            }

            if (controls.Seconds - lastCheck < 1.0)
            {
                continue;
            }

            lastCheck = controls.Seconds;
            lastSecond = Report("closed", null);
            if (watch.Stage != stage)
            {
                stage = watch.Stage;
                window.AskForAPicture();
                stages.Add(new JObject { ["stage"] = stage, ["gameSeconds"] = Math.Round(controls.Seconds), ["realSeconds"] = Math.Round(sinceStart.Elapsed.TotalSeconds) });
                Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{controls.Seconds,7:F0} s of game, {sinceStart.Elapsed.TotalSeconds,6:F0} s real: {stage}"));
            }

            if (tail.Errors > 0)
            {
                outcome = "error";
                stall = SeedGame.Detail(controls, watch, player, tail);
                break;
            }

            if (dayOverAt is null && watch.Day > firstDay)
            {
                dayOverAt = controls.Seconds;
            }

            if (dayOverAt is null && watch.StillFor(controls.Seconds) > SeedGame.StallSeconds)
            {
                outcome = "stall";
                stall = SeedGame.Detail(controls, watch, player, tail);
                break;
            }
        }

        controls.LetAll();
        Log.RemoveSink(tail);
        return Report(outcome, stall);

        JObject Report(string ending, JObject? detail)
        {
            var report = new JObject
            {
                ["seed"] = orders.Seed,
                ["outcome"] = ending,
                ["days"] = watch.Day - firstDay,
                ["gameSeconds"] = Math.Round(controls.Seconds),
                ["money"] = watch.Money,
                ["built"] = watch.Built,
                ["state"] = SeedGame.Digest(folder, watch.Day),
                ["degreesPerPixel"] = Math.Round(controls.DegreesPerPixel, 4),
                ["stages"] = stages.DeepClone(),
                ["findings"] = new JArray(findings.Take(20)),
            };
            if (orders.Goals.Any)
            {
                report["goals"] = player.Pursuits.Report();
            }

            if (detail is not null)
            {
                report[ending] = detail;
            }

            return report;
        }
    }
}
