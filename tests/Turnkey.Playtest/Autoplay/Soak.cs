/*
 * Spreads a soak over child processes, so that a game which dies or kills itself takes no other
 * seed with it. Run gives each seed its own folder and plays the seeds in parallel. PlaySeed
 * starts one child per life on that folder, one after another, until a life ends other than by an
 * accepted kill. The child's last line on standard output is the result, and a child that leaves
 * no readable JSON is recorded as a crash.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Turnkey.Playtest.Autoplay;

/// <summary>
/// Plays many seeds side by side, one child process each, and sums them up in one line of JSON. With restarts, a
/// child that ended itself on purpose is started again on the same data folder until it plays to the end.
/// </summary>
internal static class Soak
{
    /// <summary>The exit status of a process ended by the kill signal.</summary>
    private const int Killed = 137;

    /// <summary>Parses "A-B" or "A" into the seeds from A to B.</summary>
    public static int[] ParseSeeds(string text)
    {
        // "3-5" splits into "3" and "5" and gives 3, 4, 5; a lone "7" serves as both ends.
        // NumberStyles.None takes digits only, so "-5", whose first part is empty, and "1-2-3",
        // whose second part is "2-3", both throw.
        var parts = text.Split('-', 2, StringSplitOptions.TrimEntries);
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var first)
            || !int.TryParse(parts.Length > 1 ? parts[1] : parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var last)
            || last < first)
        {
            throw new ArgumentException($"Seeds are written A-B with A no more than B, not \"{text}\"");
        }

        return Enumerable.Range(first, last - first + 1).ToArray();
    }

    public static JObject Run(int[] seeds, int days, string? dataFolder, bool rough, bool restarts, bool campaign, int jobs)
    {
        var root = dataFolder ?? Directory.CreateTempSubdirectory("turnkey-soak-").FullName;
        var results = new JObject[seeds.Length];
        // The limit may not be 0, and -1 would mean no limit at all, so anything below 1 plays one
        // seed at a time.
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, jobs) };
        // Each seed writes only its own slot, so no lock is needed and the results keep the order
        // of the seeds whichever child ends first.
        Parallel.For(0, seeds.Length, options, i => results[i] = PlaySeed(seeds[i], days, Path.Combine(root, $"seed-{seeds[i]}"), rough, restarts, campaign));
        // Only the temporary folder made here is deleted; a folder the caller named keeps its
        // saves.
        if (dataFolder is null)
        {
            Directory.Delete(root, recursive: true);
        }

        // A crashed seed has no state, so it leaves an empty place between the commas and the
        // other states keep their positions.
        var summary = new JObject
        {
            ["days"] = results.Sum(r => r.Value<int?>("days") ?? 0),
            ["stalls"] = results.Count(r => r.Value<string>("outcome") == "stall"),
            ["errors"] = results.Count(r => r.Value<string>("outcome") is "error" or "crash"),
            ["state"] = string.Join(',', results.Select(r => r.Value<string>("state"))),
        };
        if (campaign)
        {
            summary["firstPurchaseDay"] = new JArray(results.Select(r => r["firstPurchaseDay"]));
            summary["finishedDay"] = new JArray(results.Select(r => r["finishedDay"]));
        }

        summary["seeds"] = new JArray(results.Cast<object>().ToArray());
        return summary;
    }

    private static JObject PlaySeed(int seed, int days, string folder, bool rough, bool restarts, bool campaign)
    {
        var deaths = 0;
        for (var life = 0; ; life++)
        {
            var (status, last, errors) = RunChild(new SeedOrders(seed, days, folder, rough, restarts, life, campaign));
            // This mirrors the child's own rule for dying: with MostDeaths at 3, lives 0 to 2 may
            // be killed and life 3 must finish. A kill without restarts, or in the last life,
            // falls through and becomes a crash.
            if (status == Killed && restarts && life < SeedGame.MostDeaths)
            {
                deaths++;
                continue;
            }

            JObject result;
            try
            {
                // A killed or broken child may leave no line, some other text or half an object;
                // the brace test and the catch turn all three into a crash result.
                result = last is not null && last.StartsWith('{') ? JObject.Parse(last) : Crash(seed, status, errors);
            }
            catch (Newtonsoft.Json.JsonException)
            {
                result = Crash(seed, status, errors);
            }

            result["restarts"] = deaths;
            Console.Error.WriteLine($"seed {seed}: {result.Value<string>("outcome")} after {result.Value<int?>("days") ?? 0} day(s)");
            return result;
        }
    }

    private static JObject Crash(int seed, int status, IReadOnlyList<string> errors) => new()
    {
        ["seed"] = seed,
        ["outcome"] = "crash",
        ["days"] = 0,
        ["status"] = status,
        ["crash"] = new JObject { ["log"] = new JArray(errors.TakeLast(12)) },
    };

    private static (int Status, string? Last, IReadOnlyList<string> Errors) RunChild(SeedOrders orders)
    {
        var start = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var self = Environment.ProcessPath ?? "dotnet";
        start.FileName = self;
        // Under the dotnet host the process path is the host itself, which needs this assembly as
        // its first argument; a program's own executable does not.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            start.ArgumentList.Add(Assembly.GetExecutingAssembly().Location);
        }

        foreach (var argument in ChildArguments(orders))
        {
            start.ArgumentList.Add(argument);
        }

        using var child = Process.Start(start) ?? throw new InvalidOperationException("The seed's process did not start");
        var errors = new List<string>();
        child.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
            {
                lock (errors)
                {
                    errors.Add(text);
                }
            }
        };
        // Errors are read in the background while this thread reads the output. Reading one pipe
        // to its end first could leave the child blocked on the other once that filled up.
        child.BeginErrorReadLine();
        string? last = null;
        while (child.StandardOutput.ReadLine() is { } line)
        {
            if (line.Length > 0)
            {
                last = line;
            }
        }

        // Without a time limit this also waits until the redirected errors have been read to their
        // end, so the copy below has the last lines.
        child.WaitForExit();
        lock (errors)
        {
            return (child.ExitCode, last, errors.ToArray());
        }
    }

    private static IEnumerable<string> ChildArguments(SeedOrders orders)
    {
        yield return "seed";
        yield return orders.Seed.ToString(CultureInfo.InvariantCulture);
        yield return "--days";
        yield return orders.Days.ToString(CultureInfo.InvariantCulture);
        yield return "--data-dir";
        yield return orders.DataFolder;
        yield return "--life";
        yield return orders.Life.ToString(CultureInfo.InvariantCulture);
        if (orders.Rough)
        {
            yield return "--rough";
        }

        if (orders.Restarts)
        {
            yield return "--restarts";
        }

        if (orders.Campaign)
        {
            yield return "--campaign";
        }
    }
}
