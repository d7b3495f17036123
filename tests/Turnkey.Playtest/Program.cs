/*
 * Reads the command line, runs the one playtest it names and turns the outcome into the exit code.
 * Main sets up the log first, so that errors logged while a command runs are counted, then builds
 * each command with its options and action. Parsing and invoking come last, and the error count is
 * looked at only after the command has finished.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Turnkey.Game.Core.Logging;

namespace Turnkey.Playtest;

/// <summary>Developer runs of the real game in the windowless host: measurements that no timed test should make.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        // Started as the first statement, so the time handed to the bench and window-day commands
        // includes the set-up done here.
        var sinceStart = Stopwatch.StartNew();
        // The game's own diagnostic log reports what the engine's cannot see; here its errors count like any other.
        MVDebug.IsOutputOn = true;
        // Creating the log registers it as a sink, and leaving Main by either return removes it
        // again.
        using var log = new PlaytestLog();
        // With both defaults a run covers 60 seconds at 1/60 second a frame, about 3600 frames.
        var seconds = new Option<float>("--seconds") { Description = "Game seconds to run", DefaultValueFactory = _ => 60f };
        var frame = new Option<float>("--frame") { Description = "Seconds a frame", DefaultValueFactory = _ => 1f / 60f };
        var cold = new Option<bool>("--cold") { Description = "Measure in a fresh process, while the runtime still compiles, rather than after a throwaway run" };
        // The crowd options have no default factory, so leaving one out yields 0, just as leaving
        // out --cold yields false.
        var crowd = new Option<int>("--yard-crowd") { Description = "Prisoners to add to the yard, chilling there" };
        var outing = new Option<int>("--crowd")
        {
            Description = "Build everything, fill the cells with this many prisoners and measure once the game has let them all out into the yard",
        };
        var benchmark = new Command("benchmark", "Step the whole prison as fast as the processor allows and report the cost of a frame")
        {
            seconds,
            frame,
            cold,
            crowd,
            outing,
        };
        benchmark.SetAction(result =>
        {
            var report = HeadlessBenchmark.Run(result.GetValue(seconds), result.GetValue(frame), result.GetValue(cold), result.GetValue(crowd), result.GetValue(outing));
            Console.WriteLine(report.ToString(CultureInfo.InvariantCulture));
            return 0;
        });

        var paths = new Command("paths", "Ask the started prison for long routes between its rooms and report the cost of a path");
        paths.SetAction(_ =>
        {
            Console.WriteLine(PathBenchmark.Run());
            return 0;
        });

        var physics = new Command("physics", "Measure a frame of a prison-sized physics load, with agents and with character controllers");
        physics.SetAction(_ =>
        {
            Console.WriteLine(PhysicsBenchmark.Run());
            return 0;
        });

        var navigation = new Command("navigation", "Measure the bake, the path search, the door question and a walking crowd on a prison-sized level");
        navigation.SetAction(_ =>
        {
            Console.WriteLine(NavigationBenchmark.Run());
            return 0;
        });

        var soak = AutoplayCommands.Soak();
        var campaign = AutoplayCommands.Campaign();
        var seed = AutoplayCommands.Seed();
        var windowDay = AutoplayCommands.WindowDay(sinceStart);
        // A separate option from the benchmark command's --seconds: the name is the same, but it
        // belongs to bench and defaults to 20, not 60.
        var benchSeconds = new Option<float>("--seconds") { Description = "Game seconds each windowless crowd is measured for", DefaultValueFactory = _ => 20f };
        // Nullable, so that a missing reference arrives as null and cannot be mistaken for a
        // measured 0.
        var referenceMs = new Option<double?>("--reference-ms") { Description = "The reference scene's frame in milliseconds, timed on this machine just before, for the frame's budget" };
        var bench = new Command("bench", "Measure every budget in one run: the desktop host in the display given (from the guard's start view and turning in the yard among twenty prisoners), the windowless host with twenty and two hundred prisoners, and paths; the last line is one JSON object")
        {
            benchSeconds,
            referenceMs,
        };
        bench.SetAction(result => FullBenchmark.Run(sinceStart, result.GetValue(benchSeconds), result.GetValue(referenceMs)));

        var root = new RootCommand("Turnkey's playtests") { benchmark, paths, physics, navigation, bench, soak, campaign, seed, windowDay };
        var status = root.Parse(args).Invoke();
        // Logged errors only turn a success into a failure: status 0 with two errors gives 1,
        // while a command's own non-zero status passes through unchanged. Warnings are printed by
        // the log but not counted.
        if (status == 0 && log.Errors > 0)
        {
            Console.Error.WriteLine($"Turnkey playtest: {log.Errors} error(s) were logged during the run");
            return 1;
        }

        return status;
    }
}
