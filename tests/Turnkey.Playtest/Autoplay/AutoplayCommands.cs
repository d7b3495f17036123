/*
 * Builds the playtest's command-line commands with System.CommandLine: each factory declares its
 * options, puts them in a command and sets an action that turns the parsed values into one run.
 * Nothing is played while a command is being built; that waits until the command is invoked. Soak
 * and Campaign share Soak.Run with different settings, print its summary and turn stalls and
 * errors into the exit code. Seed and WindowDay pack their values into an orders object for
 * SeedGame.Play and WindowDay.Run.
 */
using System.CommandLine;
using Turnkey.Playtest.Autoplay;

namespace Turnkey.Playtest;

/// <summary>The autoplayer's commands: a soak of many seeds, a campaign to the last building, and one seed's game.</summary>
internal static class AutoplayCommands
{
    private const float DefaultFramesEverySeconds = 2.5f;

    /// <summary>
    /// Half the processors, rounded down but never below one: 7 give 3 jobs, and a single one gives
    /// 1 rather than 0.
    /// </summary>
    private static readonly int DefaultJobs = Math.Max(1, Environment.ProcessorCount / 2);

    public static Command Soak()
    {
        // These option objects are also the keys the action reads values by, so the same instance
        // must be both listed in the command and passed to GetValue.
        var seeds = SeedsOption();
        var days = new Option<int>("--days") { Description = "Days to play each seed", DefaultValueFactory = _ => 1 };
        var data = new Option<string?>("--data-dir") { Description = "Folder to keep each seed's data folder in; a fresh one by default" };
        var rough = new Option<bool>("--rough") { Description = "Play badly on purpose: wander, throw things, lock doors, start fights, ignore tasks, open screens" };
        var restarts = new Option<bool>("--restarts") { Description = "End each seed's process at moments drawn from the seed, mid-save too, and start it again on the same folder" };
        var jobs = JobsOption();
        var command = new Command("soak", "Let the autoplayer play seeds side by side and report stalls and errors as one JSON line")
        {
            seeds, days, data, rough, restarts, jobs,
        };
        command.SetAction(result =>
        {
            // The class is written as Autoplay.Soak because plain Soak would mean the method here.
            var summary = Autoplay.Soak.Run(result.GetRequiredValue(seeds), result.GetValue(days), result.GetValue(data), result.GetValue(rough), result.GetValue(restarts), campaign: false, result.GetValue(jobs));
            // Unindented JSON stays on one line, so a script can read the summary as a single
            // line.
            Console.WriteLine(summary.ToString(Newtonsoft.Json.Formatting.None));
            // One stall or one error is enough for exit code 1; only when both counts are zero
            // does the command exit with 0.
            return summary.Value<int>("stalls") + summary.Value<int>("errors") == 0 ? 0 : 1;
        });
        return command;
    }

    public static Command Campaign()
    {
        var seeds = SeedsOption();
        var jobs = JobsOption();
        var command = new Command("campaign", "Let a steady autoplayer play each seed until everything is bought, and report on which days")
        {
            seeds, jobs,
        };
        command.SetAction(result =>
        {
            // The length is fixed and play is steady, so only seeds and jobs are left to choose;
            // the null folder is what a soak passes when --data-dir is omitted.
            var summary = Autoplay.Soak.Run(result.GetRequiredValue(seeds), SeedGame.CampaignDays, null, rough: false, restarts: false, campaign: true, result.GetValue(jobs));
            Console.WriteLine(summary.ToString(Newtonsoft.Json.Formatting.None));
            // The days things were bought on reach the caller through the JSON alone; the exit
            // code does not reflect them.
            return summary.Value<int>("stalls") + summary.Value<int>("errors") == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>One seed's game in this process, as the soak starts it for each seed.</summary>
    public static Command Seed()
    {
        var seed = new Argument<int>("seed");
        var days = new Option<int>("--days") { DefaultValueFactory = _ => 1 };
        // Required here, though optional for the soak: a game ended and started again must find
        // the same folder, so the caller names it.
        var data = new Option<string>("--data-dir") { Required = true };
        // Without a default factory this reads as 0 when omitted.
        var life = new Option<int>("--life");
        var rough = new Option<bool>("--rough");
        var restarts = new Option<bool>("--restarts");
        var campaign = new Option<bool>("--campaign");
        var command = new Command("seed", "Play one seed in this process (the soak's child)") { seed, days, data, life, rough, restarts, campaign };
        command.Hidden = true;
        // The orders are positional and life comes after restarts, unlike in the option list.
        // Swapping two neighbouring flags would still compile.
        command.SetAction(result => SeedGame.Play(new SeedOrders(
            result.GetValue(seed),
            result.GetValue(days),
            result.GetRequiredValue(data),
            result.GetValue(rough),
            result.GetValue(restarts),
            result.GetValue(life),
            result.GetValue(campaign))));
        return command;
    }

    /// <summary>One day in the desktop window, played through the window system's keyboard and mouse.</summary>
    public static Command WindowDay(System.Diagnostics.Stopwatch sinceStart)
    {
        var seed = new Option<int>("--seed") { Description = "The seed of the player's own choices", DefaultValueFactory = _ => 1 };
        var data = new Option<string?>("--data-dir") { Description = "The game's data folder; a fresh one by default" };
        var firstStart = new Option<bool>("--first-start") { Description = "Play a new player's first day, lessons and all, rather than an ordinary one" };
        var frames = new Option<string?>("--frames-dir") { Description = "Folder for the window's strip of frames" };
        var every = new Option<float>("--frames-every") { Description = "Game seconds between frames of the strip", DefaultValueFactory = _ => DefaultFramesEverySeconds };
        var beating = new Option<bool>("--take-a-beating")
        {
            Description = "Once the day is under way, strike a prisoner once and stand until his punches fell the guard, then get up for an advertisement",
        };
        var pickups = new Option<bool>("--take-pickups") { Description = "Take the money pickups in sight, watching their advertisement to its end" };
        // Nullable, so leaving it out gives null, which stays distinct from any number typed.
        var near = new Option<float?>("--near-frames-every") { Description = "Game seconds between frames of the strip while a goal is being pursued" };
        var command = new Command("window-day", "Let the autoplayer play one day in the desktop window of the display given, every key and mouse motion sent through the window system; the last line is the soak's JSON")
        {
            seed, data, firstStart, frames, every, beating, pickups, near,
        };
        // The stopwatch comes from the caller already made and is only handed on, so time spent
        // before the action runs can count too.
        command.SetAction(result => Autoplay.WindowDay.Run(
            new WindowDayOrders(
                result.GetValue(seed),
                result.GetValue(data),
                result.GetValue(firstStart),
                result.GetValue(frames),
                result.GetValue(every),
                new Goals(result.GetValue(beating), result.GetValue(pickups)),
                result.GetValue(near)),
            sinceStart));
        return command;
    }

    /// <summary>
    /// Single takes exactly one token, so a range is typed as one word, such as 3-7, and ParseSeeds
    /// turns it into the array.
    /// </summary>
    private static Option<int[]> SeedsOption() => new("--seeds")
    {
        Description = "Seeds to play, as A-B",
        Required = true,
        CustomParser = parsed => Autoplay.Soak.ParseSeeds(parsed.Tokens.Single().Value),
    };

    private static Option<int> JobsOption() => new("--jobs")
    {
        Description = "Seeds played at once",
        DefaultValueFactory = _ => DefaultJobs,
    };
}
