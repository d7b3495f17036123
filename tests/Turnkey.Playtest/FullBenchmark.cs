using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Turnkey.Content.Prison;
using Turnkey.Desktop;
using Turnkey.Desktop.Platform;

namespace Turnkey.Playtest;

/// <summary>
/// Every budget of the game measured in one process and one run, held against its limit: the desktop host in the
/// window of the display it is given (first, so that its first frame is the start a player waits through), from
/// the guard's start view and turning a full circle in the yard among twenty prisoners; the windowless host with
/// twenty prisoners in the yard and then two hundred; and paths across the prison. The last line printed is one
/// JSON object of the figures.
/// </summary>
internal static class FullBenchmark
{
    public const double StepBudgetMilliseconds = 0.33;
    public const double StepGrowthBudget = 4;
    public const double StepMaxBudgetMilliseconds = 8;
    public const double NavigationBudgetMilliseconds = 0.1;
    public const double AllocatedBytesBudget = 2000;
    public const double FrameP99BudgetRatio = 1.5;
    public const int DrawCallsBudget = 150;
    public const double StartBudgetMilliseconds = 2500;
    public const double PeakBudgetMegabytes = 500;

    /// <summary>The prisoners the day lets out into the yard, and the crowd the yard is filled to in the larger run.</summary>
    private const int DayCrowd = 20;
    private const int LargeCrowd = 200;

    private const float DesktopSeconds = 8f;
    private const float FullCircleDegrees = 360f;

    /// <summary>The eye in the middle of the yard, at the guard's height, facing the cells' wall to begin with.</summary>
    private static readonly Vector3 YardEye = new(0f, 1.7f, -2f);

    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>Runs every measurement and prints the figures; 1 when one is over its budget, 2 when there is no display.</summary>
    public static int Run(Stopwatch sinceStart, float windowlessSeconds, double? referenceMilliseconds)
    {
        var loadBefore = Load();
        var yard = Desktop(sinceStart, crowd: DayCrowd, new ViewPoint(YardEye, 0f, 0f), FullCircleDegrees / DesktopSeconds);
        if (yard is null)
        {
            return 2;
        }

        var startView = Desktop(sinceStart, crowd: 0, view: null, turn: 0f);
        if (startView is null)
        {
            return 2;
        }

        var frame = 1f / 60f;
        var day = HeadlessBenchmark.Run(windowlessSeconds, frame, cold: false, crowd: DayCrowd);
        Console.WriteLine(day.ToString(CultureInfo.InvariantCulture));
        var large = HeadlessBenchmark.Run(windowlessSeconds, frame, cold: false, yardCrowd: LargeCrowd - DayCrowd, crowd: DayCrowd);
        Console.WriteLine(large.ToString(CultureInfo.InvariantCulture));
        var (pathsText, pathMedian) = PathBenchmark.Measured();
        Console.WriteLine(pathsText);

        using var process = Process.GetCurrentProcess();
        process.Refresh();
        var desktopRuns = new[] { yard.Value, startView.Value };
        var figures = new BenchmarkFigures
        {
            StepMs = day.MedianMilliseconds,
            StepGrowth = large.MedianMilliseconds / day.MedianMilliseconds,
            StepMaxMs = Math.Max(day.MaxMilliseconds, large.MaxMilliseconds),
            NavigationMs = pathMedian,
            AllocatedBytes = Math.Max(Math.Max(day.AllocatedBytesPerFrame, large.AllocatedBytesPerFrame), desktopRuns.Max(run => run.Statistics.MeanAllocatedBytes)),
            FrameMs = desktopRuns.Max(run => run.Statistics.Median),
            FrameP99Ms = desktopRuns.Max(run => run.Statistics.Percentile(99)),
            DrawCalls = desktopRuns.Max(run => run.Statistics.MostCameraDraws),
            StartMs = yard.Value.FirstFrameMilliseconds,
            PeakMb = process.PeakWorkingSet64 / (1024.0 * 1024.0),
            ReferenceFrameMs = referenceMilliseconds,
            Step200Ms = large.MedianMilliseconds,
            Step20MaxMs = day.MaxMilliseconds,
            Step200MaxMs = large.MaxMilliseconds,
            YardFrameP99Ms = yard.Value.Statistics.Percentile(99),
            StartViewFrameP99Ms = startView.Value.Statistics.Percentile(99),
            YardFrameMs = yard.Value.Statistics.Median,
            StartViewFrameMs = startView.Value.Statistics.Median,
            ShadowDrawCalls = desktopRuns.Max(run => run.Statistics.MostShadowDraws),
            LoadBefore = loadBefore,
            LoadAfter = Load(),
        };
        figures = figures with { OverBudget = OverBudget(figures) };
        Console.WriteLine(figures.OverBudget.Count == 0
            ? "Turnkey bench: every figure is within its budget"
            : $"Turnkey bench: over budget: {string.Join(", ", figures.OverBudget)}");
        Console.WriteLine(JsonSerializer.Serialize(figures, Json));
        return figures.OverBudget.Count == 0 ? 0 : 1;
    }

    /// <summary>The names of the figures over their budgets; the frame is judged only against a reference given.</summary>
    public static List<string> OverBudget(BenchmarkFigures figures)
    {
        var over = new List<string>();
        void Check(string name, bool within)
        {
            if (!within)
            {
                over.Add(name);
            }
        }

        Check("stepMs", figures.StepMs <= StepBudgetMilliseconds);
        Check("stepGrowth", figures.StepGrowth <= StepGrowthBudget);
        Check("stepMaxMs", figures.StepMaxMs <= StepMaxBudgetMilliseconds);
        Check("navigationMs", figures.NavigationMs <= NavigationBudgetMilliseconds);
        Check("allocatedBytes", figures.AllocatedBytes <= AllocatedBytesBudget);
        Check("frameMs", figures.ReferenceFrameMs is not { } reference || figures.FrameMs <= reference);
        Check("frameP99Ms", figures.FrameP99Ms <= FrameP99BudgetRatio * figures.FrameMs);
        Check("drawCalls", figures.DrawCalls <= DrawCallsBudget);
        Check("startMs", figures.StartMs is { } start && start <= StartBudgetMilliseconds);
        Check("peakMb", figures.PeakMb <= PeakBudgetMegabytes);
        return over;
    }

    /// <summary>One benchmark run of the desktop host over a data folder of its own; null when no window can be opened.</summary>
    private static (FrameStatistics Statistics, double? FirstFrameMilliseconds)? Desktop(Stopwatch sinceStart, int crowd, ViewPoint? view, float turn)
    {
        var display = DisplayProbe.Check();
        if (display.Problem is not null)
        {
            Console.Error.WriteLine($"Turnkey bench needs a graphical display: {display.Problem}");
            display.Dispose();
            return null;
        }

        var folder = Directory.CreateTempSubdirectory("turnkey-bench-");
        try
        {
            var host = new DesktopHost(
                new DesktopOptions
                {
                    DataDirectory = folder.FullName,
                    BenchmarkSeconds = DesktopSeconds,
                    FramesEverySeconds = 1f,
                    Crowd = crowd,
                    View = view,
                    TurnDegreesASecond = turn,
                },
                sinceStart);
            var status = host.Run(display);
            if (status != 0 || host.Statistics.Count == 0)
            {
                Console.Error.WriteLine($"Turnkey bench: the desktop run ended with {status} after {host.Statistics.Count} measured frames");
                return null;
            }

            return (host.Statistics, host.FirstFrameMilliseconds);
        }
        finally
        {
            display.Dispose();
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The system's load over the last minute, as uptime shows it, to read each figure beside.</summary>
    private static double? Load()
    {
        try
        {
            var text = File.ReadAllText("/proc/loadavg");
            return double.Parse(text.Split(' ')[0], CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or FormatException)
        {
            return null;
        }
    }
}
