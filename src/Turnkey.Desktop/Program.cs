/*
 * Turns the command line into one DesktopOptions value and carries it through to the game's host,
 * with the process exit status as the result. Main builds the command and invokes it; the
 * command's action parses the window size and viewpoint, fills the options and calls Run. Run then
 * goes through its gates in order, option rules, folders, display, and only after them starts the
 * host. A refusal prints one line to standard error and returns its own status, so no window opens
 * for a run that was refused. The stopwatch started in Main is passed along the whole way to the
 * host.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text;
using Turnkey.Content.Screens.Progress;
using Turnkey.Desktop.Demo;
using Turnkey.Desktop.Platform;
using Turnkey.Engine.Storage;
using Turnkey.Engine.Timing;

namespace Turnkey.Desktop;

/// <summary>The desktop program: reads the command line, checks for a display and runs the game in a window.</summary>
internal static class Program
{
    /// <summary>The exit status when no window can be opened.</summary>
    public const int NoDisplayExitCode = 2;

    /// <summary>The exit status when the command line cannot be used, a folder or file it names included.</summary>
    public const int UsageExitCode = 1;

    /// <summary>The exit status when a screenshot asked for could not be written.</summary>
    public const int ScreenshotExitCode = 3;

    /// <summary>
    /// Applies only when --screenshot is given without --after. The help text of --after spells the
    /// figure out by hand, so change both together.
    /// </summary>
    private const float DefaultScreenshotSeconds = 1f;

    /// <summary>The longest name of one file, in bytes, that the common desktop file systems take.</summary>
    private const int LongestFileNameBytes = 255;

    /// <summary>
    /// Returns whatever the command's action returns. On a command line the parser itself rejects,
    /// or on --help, the action does not run and the library supplies the status.
    /// </summary>
    private static int Main(string[] args)
    {
        // Started before anything else so that the host's clock also covers building and parsing
        // the command line.
        var started = Stopwatch.StartNew();
        var command = BuildCommand(started);
        return command.Parse(args).Invoke();
    }

    /// <summary>
    /// Declares the options and the action that reads them. A new option has to be added in three
    /// places: its declaration, the root command's list and the DesktopOptions initialiser.
    /// </summary>
    private static RootCommand BuildCommand(Stopwatch started)
    {
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "Folder for saves and preferences",
            DefaultValueFactory = _ => DesktopPaths.DefaultDataDirectory(Application.ProductName),
        };
        var size = new Option<string>("--size")
        {
            Description = "Window size as WIDTHxHEIGHT",
            DefaultValueFactory = _ => $"{DesktopOptions.DefaultWidth}x{DesktopOptions.DefaultHeight}",
        };
        var screenshot = new Option<string?>("--screenshot") { Description = "Write one screenshot (PNG) and quit" };
        // Nullable so that the action can tell an absent option from an explicit 0, which is a
        // valid time.
        var after = new Option<float?>("--after")
        {
            Description = "Seconds of game time before the run ends, taking the screenshot if asked (default 1 with --screenshot)",
        };
        var framesDir = new Option<string?>("--frames-dir") { Description = "Folder for a strip of screenshots" };
        // Needs its default of 1: without one an absent option would read as 0, which Validate
        // refuses, and so every plain run would fail. The other float options can go without, as
        // their 0 or null passes.
        var every = new Option<float>("--every")
        {
            Description = "Seconds of game time between strip screenshots",
            DefaultValueFactory = _ => 1f,
        };
        var benchmark = new Option<float>("--benchmark") { Description = "Run this many seconds and print frame-time figures" };
        var view = new Option<string?>("--view") { Description = "Draw from this eye, X,Y,Z,YAW[,PITCH] in metres and degrees, in place of the guard's" };
        var turn = new Option<float>("--turn") { Description = "Degrees a second the eye given by --view turns right" };
        var checkCulling = new Option<bool>("--check-culling") { Description = "Draw everything in view and report whatever the walls would wrongly have hidden (with --benchmark)" };
        var showOverdraw = new Option<bool>("--show-overdraw")
        {
            Description = "Draw every triangle the camera draws as one faint grey layer, without depth test or interface, so a pixel's brightness counts the layers it pays for (8 of 255 a layer)",
        };
        var devPanel = new Option<bool>("--dev-panel") { Description = "Make the developer panel available: it stays hidden until Q and E are held down together" };
        var demo = new Option<bool>("--demo") { Description = "Open the developer's lighting test room" };
        var demoLoad = new Option<int>("--demo-load") { Description = "Static triangles the test room adds to load the renderer" };
        var echoInput = new Option<bool>("--echo-input") { Description = "Print each key and button event the game receives" };
        var slowFrames = new Option<float>("--slow-frames") { Description = "Make every frame last at least this many seconds, as on a machine under heavy load" };
        var echoGuard = new Option<bool>("--echo-guard")
        {
            Description = "Print a JSON line twice a second of what the screen shows: the guard's place and look, the name under the dot, the stage, the selected task's steps, the marked things and the buttons of the panel that is up",
        };
        var uiDemo = new Option<bool>("--ui-demo") { Description = "Open the interface toolkit's test screen" };
        var propGallery = new Option<bool>("--prop-gallery") { Description = "Open the gallery of every prop, touring its viewing spots" };
        var peopleGallery = new Option<bool>("--people-gallery") { Description = "Open the gallery of twenty prisoners of every look" };
        var peopleClips = new Option<string?>("--people-clips") { Description = "With --people-gallery, three prisoners in profile playing these clips in turn, joined by +" };
        var handsDemo = new Option<bool>("--hands-demo") { Description = "Play the guard's hand clips one after another" };
        var spriteDemo = new Option<bool>("--sprite-demo") { Description = "Show world sprites and an interface particle burst in the game" };
        var servingDemo = new Option<bool>("--serving-demo") { Description = "Stand the guard at the kitchen's counter with trays and an order to serve" };
        var talkDemo = new Option<bool>("--talk-demo") { Description = "Stand two prisoners before the guard: one says his line, the other is talked to" };
        var room = new Option<string?>("--room") { Description = "Start the guard in this room of the prison, looking into it (for judging its look)" };
        var facing = new Option<float?>("--facing") { Description = "With --room, the guard's heading in degrees (0 north, 90 east) in place of the room's own" };
        // The help numbers the names by their position in TimeOfDayVisit.Names, the same list
        // whose length Validate checks against, so adding a name there extends both.
        var timeOfDay = new Option<int?>("--time-of-day")
        {
            Description = $"Move the light on to this time of day as the game starts: {string.Join(", ", TimeOfDayVisit.Names.Select((name, i) => $"{i} {name}"))}; Page Up and Page Down step through them",
        };
        var progressShowcase = new Option<string?>("--progress-showcase")
        {
            Description = $"Put up a progress screen once the game has started: {string.Join(", ", ProgressShowcase.Names)}",
        };
        var built = new Option<bool>("--built") { Description = "Show every building as bought for this run only; nothing of it is saved" };
        var loadingScreen = new Option<bool>("--loading-screen") { Description = "Open on the loading screen also in a run that takes pictures, measures frames or visits a room" };
        var lobby = new Option<bool>("--lobby") { Description = "Open on the lobby, whose Play button opens the prison" };
        var popover = new Option<string?>("--popover") { Description = $"Open this popover once the game has started: {string.Join(", ", Demo.PopoverVisit.Names)}" };
        // Absent reads as 0, which Run takes as no crowd; any positive number sends the run to a
        // temporary data folder.
        var crowd = new Option<int>("--crowd")
        {
            Description = "Build everything, fill the cells with this many prisoners and let them out into the yard, over a throwaway data folder (with --benchmark, measured once all are there)",
        };

        // Only options listed here are known to the parser; one declared above but left out would
        // be rejected as an unrecognised argument.
        var root = new RootCommand("Turnkey: run a small cartoon prison as its guard")
        {
            dataDir, size, screenshot, after, framesDir, every, benchmark, view, turn, checkCulling, showOverdraw, devPanel, demo, demoLoad, echoInput, slowFrames, echoGuard, uiDemo, handsDemo, spriteDemo, servingDemo, talkDemo, propGallery, peopleGallery, peopleClips, room, facing, built, timeOfDay, crowd, loadingScreen, popover, lobby, progressShowcase,
        };
        // Size and view are parsed here rather than in Validate because their text has to become
        // numbers before the options can be filled. Whatever this returns becomes the process exit
        // status.
        root.SetAction(result =>
        {
            if (!WindowSize.TryParse(result.GetValue(size) ?? "", out var width, out var height, out var sizeError))
            {
                Console.Error.WriteLine($"Turnkey: --size {sizeError}");
                return UsageExitCode;
            }

            // Stays null when --view is absent, which leaves the eye with the guard. An option
            // that is present but malformed ends the run instead of falling back to that.
            ViewPoint? viewPoint = null;
            if (result.GetValue(view) is { } viewText)
            {
                if (!ViewPoint.TryParse(viewText, out var parsed, out var viewError))
                {
                    Console.Error.WriteLine($"Turnkey: --view {viewError}");
                    return UsageExitCode;
                }

                viewPoint = parsed;
            }

            // The end time is worked out from two options: --after 5 gives 5 with or without a
            // picture, --screenshot alone gives 1, and neither gives null, so no end time is set.
            var options = new DesktopOptions
            {
                DataDirectory = result.GetValue(dataDir) ?? "",
                Width = width,
                Height = height,
                ScreenshotFile = result.GetValue(screenshot),
                ScreenshotAfterSeconds = result.GetValue(after) ?? (result.GetValue(screenshot) is null ? null : DefaultScreenshotSeconds),
                FramesDirectory = result.GetValue(framesDir),
                FramesEverySeconds = result.GetValue(every),
                BenchmarkSeconds = result.GetValue(benchmark),
                DevPanel = result.GetValue(devPanel),
                View = viewPoint,
                CheckCulling = result.GetValue(checkCulling),
                ShowOverdraw = result.GetValue(showOverdraw),
                TurnDegreesASecond = result.GetValue(turn),
                Demo = result.GetValue(demo),
                DemoLoadTriangles = result.GetValue(demoLoad),
                EchoInput = result.GetValue(echoInput),
                SlowFrameSeconds = result.GetValue(slowFrames),
                EchoGuard = result.GetValue(echoGuard),
                UiDemo = result.GetValue(uiDemo),
                HandsDemo = result.GetValue(handsDemo),
                SpriteDemo = result.GetValue(spriteDemo),
                ServingDemo = result.GetValue(servingDemo),
                TalkDemo = result.GetValue(talkDemo),
                PropGallery = result.GetValue(propGallery),
                PeopleGallery = result.GetValue(peopleGallery),
                PeopleClips = result.GetValue(peopleClips),
                Room = result.GetValue(room),
                Facing = result.GetValue(facing),
                Built = result.GetValue(built),
                TimeOfDay = result.GetValue(timeOfDay),
                ProgressShowcase = result.GetValue(progressShowcase),
                Crowd = result.GetValue(crowd),
                LoadingScreen = result.GetValue(loadingScreen),
                Popover = result.GetValue(popover),
                Lobby = result.GetValue(lobby),
            };
            return Run(options, started);
        });
        return root;
    }

    /// <summary>
    /// Checks, then plays. The order keeps side effects late: the option rules touch no folder, the
    /// folders come next, and the display is opened only for a run whose options and folders can be
    /// used.
    /// </summary>
    private static int Run(DesktopOptions options, Stopwatch started)
    {
        // The ?? calls PrepareFolders only when Validate found nothing, so a rejected command line
        // leaves no new folders behind.
        var problem = Validate(options) ?? PrepareFolders(options);
        if (problem is not null)
        {
            Console.Error.WriteLine($"Turnkey: {problem}");
            return UsageExitCode;
        }

        // Lives until Run returns, so the probe's connection is still open while the host makes
        // its window. If the probe has been disposed by then, the second Dispose finds a zero
        // connection and does nothing.
        using var display = DisplayProbe.Check();
        if (display.Problem is not null)
        {
            Console.Error.WriteLine($"Turnkey needs a graphical display: {display.Problem}");
            return NoDisplayExitCode;
        }

        // The game's code compiles beside the window's opening and the loading screen, not in the frames after.
        CodeWarmUp.Start(typeof(Program).Assembly);
        if (options.Crowd == 0)
        {
            return new DesktopHost(options, started).Run(display);
        }

        // The crowd's records are written to the data folder, so they go into one that is thrown away after.
        var throwaway = Directory.CreateTempSubdirectory("turnkey-crowd-");
        try
        {
            // The with expression makes a copy that differs only in its data folder; a screenshot
            // or frames folder the user named is still used as given.
            return new DesktopHost(options with { DataDirectory = throwaway.FullName }, started).Run(display);
        }
        finally
        {
            // In a finally so that the folder goes even when the host throws; it takes the crowd's
            // saves with it.
            throwaway.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Returns the message for the first rule broken, or null when all hold. Messages start with
    /// the option's name, since Run puts only the program's name before them. Infinity passes the
    /// comparisons with zero, so IsFinite is needed beside them.
    /// </summary>
    private static string? Validate(DesktopOptions options)
    {
        // Each test is written so that a value that is not a number (NaN) fails it, as any value out of range does.
        if (options.ScreenshotAfterSeconds is { } after && !(after >= 0f && float.IsFinite(after)))
        {
            return $"--after {after} must be a number of seconds, not negative";
        }

        // Zero is refused here, unlike for --after and --benchmark, because this is the gap
        // between two pictures and has to move time forward.
        if (!(options.FramesEverySeconds > 0f && float.IsFinite(options.FramesEverySeconds)))
        {
            return $"--every {options.FramesEverySeconds} must be a number of seconds above zero";
        }

        if (!(options.BenchmarkSeconds >= 0f && float.IsFinite(options.BenchmarkSeconds)))
        {
            return $"--benchmark {options.BenchmarkSeconds} must be a number of seconds, not negative";
        }

        if (!float.IsFinite(options.TurnDegreesASecond))
        {
            return $"--turn {options.TurnDegreesASecond} must be a number of degrees a second";
        }

        if (options.Facing is { } facing && !float.IsFinite(facing))
        {
            return $"--facing {facing} must be a number of degrees";
        }

        // The clips are played by the gallery's prisoners, so on their own they would have nobody
        // to play them.
        if (options.PeopleClips is not null && !options.PeopleGallery)
        {
            return "--people-clips needs --people-gallery";
        }

        if (options.DemoLoadTriangles < 0)
        {
            return "--demo-load must not be negative";
        }

        // Resolve gives null for a name it does not know; the message then lists the valid ones.
        if (options.Room is { } room && RoomVisit.Resolve(room) is null)
        {
            return $"--room {room} is not a room of the prison; the rooms are: {string.Join(", ", RoomVisit.RoomNames)}";
        }

        // The options listed here act on the prison, whereas --lobby opens before it. Crowd is
        // compared with above zero, so a negative number falls through to its own message further
        // down.
        if (options.Lobby && (options.Room is not null || options.Built || options.Crowd > 0 || options.Popover is not null || options.ServingDemo || options.TalkDemo || options.TimeOfDay is not null))
        {
            return "--lobby opens on the lobby alone; it does not go with the options that visit the game";
        }

        if (options.Popover is { } shown && !Demo.PopoverVisit.Names.Contains(shown))
        {
            return $"--popover {shown} is not a popover of the game; they are: {string.Join(", ", Demo.PopoverVisit.Names)}";
        }

        if (options.Crowd < 0)
        {
            return "--crowd must not be negative";
        }

        // With a crowd the folder rule is lifted, because Run swaps the data folder for a
        // temporary one. Leaving --data-dir out counts as the default folder: --room alone is
        // refused, --room with a folder elsewhere passes.
        if ((options.Room is not null || options.Built) && options.Crowd == 0 && SameFolder(options.DataDirectory, DesktopPaths.DefaultDataDirectory(Application.ProductName)))
        {
            return "--room and --built are for developers and need a --data-dir of their own, away from the saved game (or --crowd, which plays over a throwaway one)";
        }

        // The name is checked before the folder, so a misspelt screen is reported first. Unlike
        // --room and --built, adding --crowd does not lift the folder rule here.
        if (options.ProgressShowcase is { } showcase)
        {
            if (!ProgressShowcase.Names.Contains(showcase))
            {
                return $"--progress-showcase {showcase} is not a progress screen; they are {string.Join(", ", ProgressShowcase.Names)}";
            }

            // Its rewards land in the saved game like any other.
            if (SameFolder(options.DataDirectory, DesktopPaths.DefaultDataDirectory(Application.ProductName)))
            {
                return "--progress-showcase is for developers and needs a --data-dir of its own, away from the saved game";
            }
        }

        // Positions start at 0, so the count itself is already out of range: with four names, 3
        // passes and 4 is refused.
        if (options.TimeOfDay is { } time && (time < 0 || time >= TimeOfDayVisit.Names.Count))
        {
            return $"--time-of-day {time} is not a time of day; they are numbered 0 to {TimeOfDayVisit.Names.Count - 1}";
        }

        // The heading replaces the room's own, so without a room there is nothing for it to
        // replace.
        if (options.Facing is not null && options.Room is null)
        {
            return "--facing needs --room";
        }

        return string.IsNullOrWhiteSpace(options.DataDirectory) ? "--data-dir is empty" : null;
    }

    /// <summary>
    /// Makes every folder the run will write to and proves it can be written, so that a folder that cannot be used
    /// is named before the window opens rather than at the first save; the reason, or null.
    /// </summary>
    private static string? PrepareFolders(DesktopOptions options)
    {
        // Each entry keeps the option and the text the user typed for the message, apart from the
        // folder to prepare. The two differ only for --screenshot, where the user names a file and
        // its parent is what must be writable.
        var folders = new List<(string Option, string Given, string Folder)> { ("--data-dir", options.DataDirectory, options.DataDirectory) };
        if (options.FramesDirectory is { } frames)
        {
            folders.Add(("--frames-dir", frames, frames));
        }

        if (options.ScreenshotFile is { } shot)
        {
            // Has to be asked separately, because the check below looks only at the parent, which
            // may well be writable while the path itself is taken by a folder.
            if (Directory.Exists(shot))
            {
                return $"--screenshot {shot} cannot be written: it is a folder";
            }

            // The picture is written only once the game has run, so a name no folder can hold is refused now.
            if (Encoding.UTF8.GetByteCount(Path.GetFileName(shot)) > LongestFileNameBytes)
            {
                return $"--screenshot {shot} cannot be used: the name is too long";
            }

            // Made absolute first because a bare name such as shot.png has an empty directory
            // part; the full path yields the current folder instead.
            if (Path.GetDirectoryName(Path.GetFullPath(shot)) is { } folder)
            {
                folders.Add(("--screenshot", shot, folder));
            }
        }

        // Stops at the first folder that fails, in the order added: data, frames, screenshot.
        // Folders prepared before it stay in place.
        foreach (var (option, given, folder) in folders)
        {
            if (FileStore.PrepareFolder(folder, DiskFileSystem.Instance) is { } reason)
            {
                return $"{option} {given} cannot be used: {reason}";
            }
        }

        return null;
    }

    /// <summary>
    /// Compares full paths without a closing separator, so saves/ and saves match, and so do a
    /// relative and an absolute spelling of one place. It works on the text alone: links are not
    /// followed, and neither folder has to exist.
    /// </summary>
    private static bool SameFolder(string a, string b) =>
        string.Equals(Path.TrimEndingDirectorySeparator(Path.GetFullPath(a)), Path.TrimEndingDirectorySeparator(Path.GetFullPath(b)), StringComparison.Ordinal);
}
