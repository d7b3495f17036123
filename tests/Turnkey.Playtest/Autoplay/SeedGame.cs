using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using Newtonsoft.Json.Linq;
using Turnkey.Content;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Randomness;
using Turnkey.Engine.Storage;
using Turnkey.Engine.Timing;
using Turnkey.Game.Day;
using Turnkey.Game.Saving;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Tasks;
using Turnkey.Game.UI;

namespace Turnkey.Playtest.Autoplay;

/// <summary>What one life of a seed's game is asked to play.</summary>
internal sealed record SeedOrders(int Seed, int Days, string DataFolder, bool Rough, bool Restarts, int Life, bool Campaign);

/// <summary>
/// One seed's game in this process: the windowless host over a data folder on disk, played by the autoplayer
/// until the days are done, everything is bought, the day stalls or an error is logged. It prints one line of
/// JSON at the end. With restarts it may end itself on purpose, at a moment drawn from the seed, between two
/// frames or half-way through writing a save file.
/// </summary>
internal static class SeedGame
{
    /// <summary>A day whose stage and task steps stand still this long, in game seconds, has stalled.</summary>
    public const float StallSeconds = 300f;

    /// <summary>The longest a campaign is played before it is called unfinished.</summary>
    public const int CampaignDays = 45;

    /// <summary>How many times a seed's game is ended on purpose at most; the last life plays to the end.</summary>
    public const int MostDeaths = 3;

    private const float FrameSeconds = 1f / 30f;
    private const int LogTail = 12;

    public static int Play(SeedOrders orders)
    {
        var tail = new LogTailSink(LogTail);
        Log.AddSink(tail);
        var deathRandom = new RandomSource((ulong)Mix(orders.Seed, orders.Life, 7));
        var dies = orders.Restarts && orders.Life < MostDeaths;
        var dieAtSecond = dies && deathRandom.Range(0, 2) == 0 ? deathRandom.Range(60f, 960f) : float.PositiveInfinity;
        var dieAtWrite = dies && float.IsPositiveInfinity(dieAtSecond) ? deathRandom.Range(2, 30) : 0;

        Directory.CreateDirectory(orders.DataFolder);
        Application.PersistentDataPath = orders.DataFolder;
        DataFolder.Use(new FileStore(orders.DataFolder, new DyingDisk(DiskFileSystem.Instance, dieAtWrite, Die)));
        using var host = new HeadlessHost(new EngineLoop(), FrameSeconds);
        GameRandom.Seed((ulong)Mix(orders.Seed, orders.Life, 1));
        Boot.Start(host.Loop);
        host.Step();

        var controls = new GuardControls(new HeadlessGuardHost(host));
        var findings = new List<string>();
        var player = new Autoplayer(controls, new RandomSource((ulong)Mix(orders.Seed, orders.Life, 3)), orders.Rough, finding => findings.Add(Stamp(controls, finding)))
        {
            Trace = Environment.GetEnvironmentVariable("TURNKEY_AUTOPLAY_TRACE") == "1",
        };
        player.FeelTheMouse();

        var watch = new ProgressWatch(host.Loop.Scenes);
        var firstPurchaseDay = 0;
        var finishedDay = 0;
        var builtAtStart = watch.Built;
        var outcome = "played";
        JObject? stall = null;
        var lastCheck = 0.0;
        var earnedByDay = new List<int>();
        while (true)
        {
            player.Frame();
            if (controls.Seconds >= dieAtSecond)
            {
                Die();
            }

            if (controls.Seconds - lastCheck < 1.0)
            {
                continue;
            }

            lastCheck = controls.Seconds;
            if (watch.Day > earnedByDay.Count)
            {
                earnedByDay.Add(watch.Earned);
            }

            if (tail.Errors > 0)
            {
                outcome = "error";
                stall = Detail(controls, watch, player, tail);
                break;
            }

            if (watch.Built > 0 && firstPurchaseDay == 0 && (watch.Built > builtAtStart || orders.Life > 0))
            {
                firstPurchaseDay = watch.Day;
            }

            if (orders.Campaign && watch.OwnsEverything)
            {
                finishedDay = watch.Day;
                break;
            }

            if (watch.Day > (orders.Campaign ? CampaignDays : orders.Days))
            {
                break;
            }

            if (watch.StillFor(controls.Seconds) > StallSeconds)
            {
                outcome = "stall";
                stall = Detail(controls, watch, player, tail);
                break;
            }
        }

        var report = new JObject
        {
            ["seed"] = orders.Seed,
            ["outcome"] = outcome,
            ["days"] = watch.Day - 1,
            ["life"] = orders.Life,
            ["gameSeconds"] = Math.Round(controls.Seconds),
            ["money"] = watch.Money,
            ["built"] = watch.Built,
            ["state"] = Digest(orders.DataFolder, watch.Day),
            ["findings"] = new JArray(findings.Take(20)),
        };
        if (orders.Campaign)
        {
            report["firstPurchaseDay"] = firstPurchaseDay == 0 ? null : firstPurchaseDay;
            report["finishedDay"] = finishedDay == 0 ? null : finishedDay;
            report["earnedByDay"] = new JArray(earnedByDay);
        }

        if (stall is not null)
        {
            report[outcome] = stall;
        }

        Log.RemoveSink(tail);
        Console.Out.WriteLine(report.ToString(Newtonsoft.Json.Formatting.None));
        Console.Out.Flush();
        return 0;
    }

    /// <summary>A short digest of the saved game and day, equal for equal games.</summary>
    public static string Digest(string dataFolder, int day)
    {
        using var sha = SHA256.Create();
        foreach (var name in new[] { "GameData.json", DataProvider.DayProgressFileName })
        {
            var path = Path.Combine(dataFolder, name);
            var bytes = File.Exists(path) ? File.ReadAllBytes(path) : [];
            sha.TransformBlock(bytes, 0, bytes.Length, null, 0);
        }

        var dayBytes = BitConverter.GetBytes(day);
        sha.TransformFinalBlock(dayBytes, 0, dayBytes.Length);
        return Convert.ToHexString(sha.Hash!)[..12].ToLowerInvariant();
    }

    /// <summary>Ends the process at once, as pulling the plug would: nothing is flushed or written.</summary>
    private static void Die()
    {
        Console.Out.Flush();
        Process.GetCurrentProcess().Kill();
    }

    public static JObject Detail(GuardControls controls, ProgressWatch watch, Autoplayer player, LogTailSink tail) => new()
    {
        ["day"] = watch.Day,
        ["gameTime"] = Math.Round(controls.Seconds),
        ["stage"] = watch.Stage,
        ["task"] = watch.Task,
        ["prisoners"] = watch.TaskPrisoners,
        ["tasks"] = watch.TaskList,
        ["everyone"] = watch.Everyone,
        ["doing"] = player.Doing,
        ["log"] = new JArray(tail.Lines),
    };

    public static string Stamp(GuardControls controls, string finding) =>
        string.Create(CultureInfo.InvariantCulture, $"{controls.Seconds:F0} s: {finding}");

    public static int Mix(int seed, int life, int salt) => unchecked((seed * 7919) + (life * 104729) + (salt * 15485863)) & int.MaxValue;
}
