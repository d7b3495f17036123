/*
 * Covers how the desktop game reads its command line, at two levels. Window sizes, viewpoints,
 * room names and the data folder are tested by calling their parsers directly, while refusals and
 * the help text are tested by running the whole game through GameWindow and reading its exit code
 * and output. Those runs are meant to end before a window opens, so they need no virtual display.
 * Tests that touch the disk or the environment clean up in a finally block.
 */
using Turnkey.Desktop;
using Turnkey.Desktop.Demo;

namespace Turnkey.Tests.Desktop;

public sealed class CommandLineTests
{
    /// <summary>
    /// The second and third rows show what is tolerated: a capital X as separator, and spaces
    /// around the whole text.
    /// </summary>
    [Theory]
    [InlineData("1280x720", 1280, 720)]
    [InlineData("800X600", 800, 600)]
    [InlineData(" 1920x1080 ", 1920, 1080)]
    public void A_written_size_is_read(string text, int width, int height)
    {
        Assert.True(WindowSize.TryParse(text, out var w, out var h, out _));
        Assert.Equal((width, height), (w, h));
    }

    /// <summary>
    /// The rows fail for different reasons: missing or surplus parts, a minus sign, words for
    /// numbers, and finally two well-formed sizes, 10x10 and 99999x720, that are refused for their
    /// values alone.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1280")]
    [InlineData("1280x")]
    [InlineData("-1280x720")]
    [InlineData("1280x720x3")]
    [InlineData("wide x tall")]
    [InlineData("10x10")]
    [InlineData("99999x720")]
    public void A_size_that_cannot_be_a_window_is_refused_with_a_reason(string text)
    {
        Assert.False(WindowSize.TryParse(text, out _, out _, out var error));
        // The reason has to quote what was typed, so the player can see which text was refused.
        Assert.Contains(text.Trim(), error);
    }

    /// <summary>
    /// The first row has four numbers and expects a pitch of 0, so the fifth may be left out; the
    /// second shows that spaces round the commas do no harm.
    /// </summary>
    [Theory]
    [InlineData("0,1.7,31,180", 0f, 1.7f, 31f, 180f, 0f)]
    [InlineData(" -20.5, 1.7 ,1, 90, 12.5", -20.5f, 1.7f, 1f, 90f, 12.5f)]
    public void A_written_view_is_read(string text, float x, float y, float z, float yaw, float pitch)
    {
        Assert.True(ViewPoint.TryParse(text, out var view, out _));
        Assert.Equal(new ViewPoint(new System.Numerics.Vector3(x, y, z), yaw, pitch), view);
        // Turning at 90 for 0.5 adds 45 to the yaw, so the first row goes from 180 to 225 and the
        // second from 90 to 135; the comparison is to four decimals.
        Assert.Equal(yaw + 45f, view.Turned(90f, 0.5f).Yaw, 4);
    }

    [Theory]
    [InlineData("")]
    [InlineData("0,1.7,31")]
    [InlineData("0,1.7,31,180,10,5")]
    [InlineData("0,high,31,180")]
    [InlineData("0,1.7,NaN,180")]
    public void A_view_that_is_not_five_or_four_numbers_is_refused_with_a_reason(string text)
    {
        // NaN is among the refused rows because it parses as a float, so a parser that only
        // checked for numbers would let it through.
        Assert.False(ViewPoint.TryParse(text, out _, out var error));
        Assert.Contains($"'{text}'", error);
    }

    /// <summary>
    /// Arguments that cannot be used, with "{file}" for a plain file and "{folder}" for a folder of the test's own;
    /// the option the refusal must name comes first.
    /// </summary>
    public static TheoryData<string[]> UnusableArguments() => new(
        new[] { "--data-dir", "{file}/saves" },
        new[] { "--data-dir", "{file}" },
        new[] { "--data-dir", "/sys/turnkey" },
        new[] { "--data-dir", "{folder}/" + new string('a', 300) },
        new[] { "--data-dir", "/proc/turnkey" },
        new[] { "--frames-dir", "{file}/frames" },
        new[] { "--frames-dir", "/proc/turnkey" },
        new[] { "--screenshot", "{file}/shot.png" },
        new[] { "--screenshot", "{folder}" },
        new[] { "--screenshot", "{folder}/" + new string('a', 300) + ".png" },
        new[] { "--after", "NaN" },
        new[] { "--benchmark", "NaN" },
        new[] { "--every", "NaN" },
        new[] { "--turn", "NaN" },
        new[] { "--facing", "NaN", "--room", "yard" },
        new[] { "--every", "Infinity" },
        new[] { "--time-of-day", "4" },
        new[] { "--time-of-day", "-1" },
        new[] { "--popover", "lobby" },
        new[] { "--lobby", "--popover", "defeat" });

    [Theory]
    [MemberData(nameof(UnusableArguments))]
    public void An_argument_that_cannot_be_used_is_named_in_one_line_before_any_window_and_nothing_is_written(string[] arguments)
    {
        // Paths under /proc and /sys stand for places where no folder can be made, which holds
        // only on Linux.
        if (!OperatingSystem.IsLinux())
        {
            Assert.Skip("The unusable places are Linux ones");
        }

        var folder = Directory.CreateTempSubdirectory("turnkey-refused");
        try
        {
            // A plain file where a folder is expected makes paths such as {file}/saves impossible
            // to create, even for a user with full rights.
            var file = Path.Combine(folder.FullName, "notes.txt");
            File.WriteAllText(file, "not a folder");
            var data = Path.Combine(folder.FullName, "data");
            // The placeholders are filled in here because the theory data is built before this
            // run's temporary folder exists.
            string[] given = [.. arguments.Select(a => a.Replace("{file}", file, StringComparison.Ordinal).Replace("{folder}", folder.FullName, StringComparison.Ordinal))];
            // Rows about other options get a data folder inside the test's own, so the run stays
            // away from the player's saved game and anything it writes can be seen below. Rows
            // about --data-dir already bring their own.
            if (arguments[0] != "--data-dir")
            {
                given = [.. given, "--data-dir", data];
            }

            // With no display, anything that got as far as the window would say so and exit with 2.
            var (exitCode, output, errors) = GameWindow.Run(given, new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

            Assert.True(exitCode == 1, $"exit {exitCode}: {errors}");
            var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            // The trailing space makes the option match as a whole word. For the row starting with
            // --lobby the line must name --lobby, though --popover is given as well.
            Assert.StartsWith($"Turnkey: {arguments[0]} ", line, StringComparison.Ordinal);
            Assert.Equal("", output);
            // Only the planted file and the data folder may be there, so a frames folder or
            // picture left behind by a refused run fails the test.
            Assert.All(folder.EnumerateFileSystemInfos(), f => Assert.Contains(f.Name, (string[])["notes.txt", "data"]));
            // The data folder may have been created, but must be empty. In the --data-dir rows it
            // was not handed to the game, and the check passes when it is absent.
            Assert.False(Directory.Exists(data) && Directory.EnumerateFileSystemEntries(data).Any(), "files were written to the data folder");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_help_says_how_the_developer_panel_is_opened()
    {
        var (exitCode, output, _) = GameWindow.Run(["--help"]);
        Assert.Equal(0, exitCode);
        // Exactly one line may begin with the option, and the key combination must be on that same
        // line, so wrapping the help text there would fail the test.
        var line = Assert.Single(output.Split('\n'), l => l.TrimStart().StartsWith("--dev-panel", StringComparison.Ordinal));
        Assert.Contains("Q and E are held down together", line, StringComparison.Ordinal);
    }

    [Fact]
    public void The_data_folder_follows_the_users_data_home_when_it_is_set()
    {
        if (!OperatingSystem.IsLinux())
        {
            Assert.Skip("The data home variable is a Linux convention");
        }

        // The variable belongs to the whole test process, so its old value is kept and put back in
        // the finally block; if it was unset, null removes it again.
        var saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/srv/data");
            Assert.Equal("/srv/data/Turnkey", DesktopPaths.DefaultDataDirectory("Turnkey"));

            // A relative value is not a place the standard allows, so the home folder's default is used.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "relative/data");
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(Path.Combine(home, ".local", "share", "Turnkey"), DesktopPaths.DefaultDataDirectory("Turnkey"));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }

    /// <summary>
    /// Besides case and shortened names, "fight-club" shows that a hyphen may stand for the space
    /// in a room's name, which spares quoting it in a shell.
    /// </summary>
    [Theory]
    [InlineData("yard", "Yard")]
    [InlineData("CELLS ROOM", "Cells Room")]
    [InlineData("fight-club", "Fight Club")]
    [InlineData("cells", "Cells Room")]
    [InlineData("exit", "Exit Corridor")]
    [InlineData("sec", "Security Room")]
    public void A_room_is_found_by_its_name_in_any_case_or_by_the_start_of_it(string name, string id) =>
        Assert.Equal(id, RoomVisit.Resolve(name)?.Id);

    /// <summary>
    /// A shortened name has to single out one room: "c" finds none here although "cells" is
    /// accepted above. Words after a full name, as in "yard 2", are not ignored either.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("nowhere")]
    [InlineData("c")]
    [InlineData("yard 2")]
    public void A_name_of_no_room_or_of_several_finds_none(string name) => Assert.Null(RoomVisit.Resolve(name));

    [Fact]
    public void An_unknown_room_is_refused_with_the_rooms_there_are_and_a_room_visit_keeps_out_of_the_saved_game()
    {
        var data = Directory.CreateTempSubdirectory("turnkey-visit");
        try
        {
            var (exitCode, _, errors) = GameWindow.Run(["--room", "nowhere", "--data-dir", data.FullName]);
            Assert.Equal(1, exitCode);
            Assert.Contains("--room nowhere", errors);
            // The refusal has to list the room names, so a room added to RoomVisit must turn up in
            // the message too.
            Assert.All(RoomVisit.RoomNames, name => Assert.Contains(name, errors));

            // Without a data folder of its own a visit would move the guard of the player's own saved game.
            (exitCode, _, errors) = GameWindow.Run(["--room", "yard", "--built"]);
            Assert.Equal(1, exitCode);
            Assert.Contains("--data-dir", errors);
            // The first run was given this folder, so finding it empty shows the refusal came
            // before anything was saved there.
            Assert.Empty(data.EnumerateFileSystemInfos());
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
