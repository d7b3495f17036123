/*
 * Starts the built game as a child process through GameWindow and judges it by its exit code, its
 * printed lines and the files it leaves. The first test runs it directly with the display
 * variables changed; the others call SkipWithoutVirtualDisplay and then hand a shell script to
 * RunOnVirtualDisplay, where $GAME is the executable. Two scripts send keys with xdotool and read
 * them back through --echo-input, and another test parses the JSON printed by --echo-guard. Tests
 * that need files work in a temporary folder and delete it in a finally block.
 */
using System.Buffers.Binary;
using System.Text.Json;

namespace Turnkey.Tests.Desktop;

/// <summary>
/// The trait lets a test run pick out or leave out these slower tests by category.
/// </summary>
[Trait("Category", "Window")]
public sealed class DesktopWindowTests
{
    /// <summary>
    /// Kept apart from the other failures tested here: 1 is a refused argument and 3 a screenshot
    /// that could not be written.
    /// </summary>
    private const int NoDisplayExitCode = 2;

    /// <summary>
    /// Null removes DISPLAY altogether, while the second row names a display on which no server is
    /// expected, so both a missing and a dead display are covered.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(":7391")]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits_with_two(string? display)
    {
        if (!OperatingSystem.IsLinux())
        {
            Assert.Skip("Only Linux needs a display server found");
        }

        var (exitCode, output, errors) = GameWindow.Run(
            ["--demo"],
            new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(NoDisplayExitCode, exitCode);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Turnkey needs a graphical display: ", line);
        Assert.Equal("", output);
    }

    [Fact]
    public void A_screenshot_of_the_game_is_written_at_the_window_size_and_the_game_then_quits()
    {
        SkipWithoutVirtualDisplay();
        var folder = Directory.CreateTempSubdirectory("turnkey-shot");
        try
        {
            // The "nested" folder is not created here, so the game has to make the missing parents
            // of the picture itself.
            var shot = Path.Combine(folder.FullName, "nested", "game.png");
            var data = Path.Combine(folder.FullName, "data");
            // The paths are in single quotes for the shell, and the script's only command is the
            // game, so the script's exit code is the game's own.
            var (exitCode, _, errors) = GameWindow.RunOnVirtualDisplay(
                $"\"$GAME\" --data-dir '{data}' --size 800x600 --screenshot '{shot}' --after 0.5\n");

            Assert.True(exitCode == 0, errors);
            // 800x600 differs from the 1280x720 the demo run gives without --size, so a size
            // option that was ignored would show up here.
            Assert.Equal((800, 600), PngSize(shot));
            Assert.True(Directory.Exists(data));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_fails_the_run()
    {
        SkipWithoutVirtualDisplay();
        var folder = Directory.CreateTempSubdirectory("turnkey-shot");
        try
        {
            // The folder can be written, but not a picture of a kind the window library does not know.
            var shot = Path.Combine(folder.FullName, "game.unknown");
            var (exitCode, _, errors) = GameWindow.RunOnVirtualDisplay(
                $"\"$GAME\" --data-dir '{folder.FullName}/data' --screenshot '{shot}' --after 0.3\n");

            // The run must go through to the attempt and then fail, unlike unusable arguments,
            // which end with 1 before a window opens.
            Assert.Equal(3, exitCode);
            Assert.Contains($"Turnkey: the screenshot {shot} could not be written", errors, StringComparison.Ordinal);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Whatever_stands_in_place_of_the_save_the_game_starts_on_the_last_good_one_and_a_signal_to_end_is_a_quit()
    {
        SkipWithoutVirtualDisplay();
        var folder = Directory.CreateTempSubdirectory("turnkey-planted");
        try
        {
            var data = Path.Combine(folder.FullName, "data");
            // With two dollar signs only {{data}} is filled in by C#, and the shell's own $ signs
            // pass through untouched. The exits 10, 11 and 12 tell which start failed: the first,
            // the one with the pipe or the one with the endless device. Reading a pipe nobody
            // writes to would block for ever, so timeout ends such a start after 60 seconds. The
            // signal is sent only after "first frame" has been printed, with up to 300 waits of
            // 0.1 seconds.
            var (exitCode, output, errors) = GameWindow.RunOnVirtualDisplay($$"""
                data='{{data}}'
                "$GAME" --data-dir "$data" --after 0.3 > /dev/null 2>&1 || exit 10

                # The good save and its copy hold money, then a pipe and a link to an endless device take its place.
                sed -i 's/"money": 0/"money": 777/' "$data/GameData.json" "$data/GameData.json.bak"
                rm "$data/GameData.json"; mkfifo "$data/GameData.json"
                timeout 60 "$GAME" --data-dir "$data" --after 0.3 > /dev/null 2>&1 || exit 11
                rm "$data/GameData.json"; ln -s /dev/zero "$data/GameData.json"
                timeout 60 "$GAME" --data-dir "$data" --after 0.3 > /dev/null 2>&1 || exit 12

                # Ended by a signal, as a desktop session ends it, the game writes its preferences as a quit does.
                rm "$data/Preferences.json"
                "$GAME" --data-dir "$data" > "$data/../run.txt" 2>&1 &
                game=$!
                for i in $(seq 300); do grep -q "first frame" "$data/../run.txt" && break; sleep 0.1; done
                kill -TERM $game
                wait $game
                echo "ended $?"
                ls "$data"
                """);

            // The script ends with ls, so this code only shows that the earlier steps were passed;
            // the signalled run's own status is in the "ended" line.
            Assert.True(exitCode == 0, $"exit {exitCode}: {errors}");
            // The shell reports a process killed outright by SIGTERM as 143, so 0 means the game
            // caught the signal and quit in order.
            Assert.Contains("ended 0", output, StringComparison.Ordinal);
            // 777 was put into the save and its copy before the save was replaced, so finding it
            // now shows that the amount came through both replacements by way of the copy.
            Assert.Contains("\"money\": 777", File.ReadAllText(Path.Combine(data, "GameData.json")), StringComparison.Ordinal);
            // The script deleted the preferences just before the last start, so the file found
            // here was written by the run that the signal ended.
            Assert.True(File.Exists(Path.Combine(data, "Preferences.json")), output);
            // Two things were planted in turn, the pipe and the link, and the listing must show a
            // second set-aside name, so the later one did not overwrite the earlier.
            Assert.Contains("GameData.json.damaged-2", output, StringComparison.Ordinal);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_lighting_room_draws_a_sky_a_floor_and_shadows_rather_than_one_flat_colour()
    {
        SkipWithoutVirtualDisplay();
        var folder = Directory.CreateTempSubdirectory("turnkey-demo");
        try
        {
            var shot = Path.Combine(folder.FullName, "demo.png");
            // The demo is started without --size or --data-dir, so the picture below is expected
            // at 1280x720.
            var (exitCode, _, errors) = GameWindow.RunOnVirtualDisplay($"\"$GAME\" --demo --screenshot '{shot}' --after 1\n");

            Assert.True(exitCode == 0, errors);
            Assert.Equal((1280, 720), PngSize(shot));

            // A single colour compresses to almost nothing; sky, floor, walls and soft shadows cannot.
            Assert.True(new FileInfo(shot).Length > 20_000, $"the screenshot is only {new FileInfo(shot).Length} bytes");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Taps_and_clicks_shorter_than_a_frame_reach_the_game_in_order_and_escape_does_not_close_it()
    {
        SkipWithoutVirtualDisplay();
        // The first line waits up to 30 seconds for the window, and the pause after it lets the
        // game start reading input. A delay of 0 puts press and release closer together than one
        // frame, and "b b" asks for two taps in quick succession. The script ends by waiting for
        // the game, so its exit code is the game's, and --after 6 leaves time for all the input.
        var (exitCode, output, errors) = GameWindow.RunOnVirtualDisplay("""
            "$GAME" --demo --echo-input --after 6 &
            game=$!
            window=$(timeout 30 xdotool search --sync --name '^Turnkey$' | head -1)
            sleep 1.5
            xdotool mousemove --window "$window" 400 300
            xdotool key --delay 0 a
            sleep 0.3
            xdotool key --delay 4 b b
            sleep 0.3
            xdotool click 1
            sleep 0.3
            xdotool key --delay 0 Escape
            sleep 0.3
            xdotool click --repeat 2 --delay 1 3
            wait $game
            """);

        Assert.True(exitCode == 0, errors);
        // Other lines the game prints are dropped, and what remains keeps its order.
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(l => l.StartsWith("key ", StringComparison.Ordinal) || l.StartsWith("button ", StringComparison.Ordinal))
            .ToArray();
        // The whole sequence is compared, so a lost, doubled or swapped event fails. The two B
        // taps must stay two pairs instead of merging into one, and the lines after Escape prove
        // that the game was still running when it was pressed.
        Assert.Equal(
            [
                "key down A", "key up A",
                "key down B", "key up B", "key down B", "key up B",
                "button down Left", "button up Left",
                "key down Escape", "key up Escape",
                "button down Right", "button up Right", "button down Right", "button up Right",
            ],
            lines);
    }

    [Fact]
    public void On_a_machine_so_slow_that_one_frame_gathers_every_tap_each_release_still_comes_before_the_next_press()
    {
        SkipWithoutVirtualDisplay();
        // The taps of A and B are sent together so that one slow frame gathers them all. W is held
        // over a pause of 3.5 seconds, and its release then arrives along with the tap of E, which
        // checks a release that belongs to an earlier frame's press.
        var (exitCode, output, errors) = GameWindow.RunOnVirtualDisplay("""
            "$GAME" --demo --echo-input --slow-frames 1.5 &
            game=$!
            window=$(timeout 30 xdotool search --sync --name '^Turnkey$' | head -1)
            sleep 3
            xdotool mousemove --window "$window" 400 300
            xdotool key --delay 0 a
            xdotool key --delay 4 b b
            xdotool keydown w
            sleep 3.5
            xdotool keyup w
            xdotool key --delay 0 e
            # Game time stands nearly still in frames this long, so the run is ended as a desktop session ends it.
            sleep 3.5
            kill -TERM $game
            wait $game
            """);

        // The last command waits for the game, so 0 here means that the signal was taken as an
        // ordinary quit.
        Assert.True(exitCode == 0, errors);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(l => l.StartsWith("key ", StringComparison.Ordinal))
            .ToArray();
        // Both B taps have to appear as down, up, down, up; handing over the presses first and the
        // releases after would give the same events in the wrong order.
        Assert.Equal(
            [
                "key down A", "key up A",
                "key down B", "key up B", "key down B", "key up B",
                "key down W", "key up W",
                "key down E", "key up E",
            ],
            lines);
    }

    [Fact]
    public void The_guard_echo_prints_twice_a_second_where_he_stands_and_looks_the_stage_the_steps_and_the_marks()
    {
        SkipWithoutVirtualDisplay();
        var folder = Directory.CreateTempSubdirectory("turnkey-echo");
        try
        {
            // Past the lessons, the day opens on an ordinary morning with its task and marker up.
            var data = Directory.CreateDirectory(Path.Combine(folder.FullName, "data")).FullName;
            // The preferences must be in place before the game starts, since they are what makes
            // it skip the lessons.
            File.WriteAllText(Path.Combine(data, "Preferences.json"), """{ "Ints": { "Tutorial": 1, "TutorialPassedInitFight": 1 } }""");
            var (exitCode, output, errors) = GameWindow.RunOnVirtualDisplay($"\"$GAME\" --data-dir '{data}' --echo-guard --after 4\n");

            Assert.True(exitCode == 0, errors);
            // Cutting off the word "guard " leaves one JSON object per line, and a line that is
            // not valid JSON throws and fails the test.
            var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Where(line => line.StartsWith("guard {", StringComparison.Ordinal))
                .Select(line => JsonDocument.Parse(line["guard ".Length..]).RootElement)
                .ToList();
            // Four seconds at two lines a second make about 8; the range allows for a slow start
            // and for one line more.
            Assert.InRange(lines.Count, 5, 9);
            // The last line is used because the task, card and marker have had the longest time to
            // appear by then.
            var last = lines[^1];
            Assert.Equal(3, last.GetProperty("at").GetArrayLength());
            // The absolute value is taken because 180 and -180 are the same heading; the yaw may
            // be off by 1.
            Assert.Equal(180.0, Math.Abs(last.GetProperty("yaw").GetDouble()), 1.0);
            Assert.All(["days", "reward"], figure => Assert.Equal(JsonValueKind.String, last.GetProperty(figure).ValueKind));
            Assert.NotEqual("", last.GetProperty("stage").GetString());
            // At least one step has to be the current one; the others may be in other states.
            Assert.Contains(last.GetProperty("steps").EnumerateArray(), step => step.GetProperty("state").GetString() == "now");
            var card = Assert.Single(last.GetProperty("cards").EnumerateArray());
            // The card on screen and the task the guard reports must agree, so the two are
            // compared with each other and not with a fixed name.
            Assert.Equal(last.GetProperty("task").GetString(), card.GetProperty("task").GetString());
            Assert.InRange(card.GetProperty("x").GetDouble(), 0, 1280);
            var mark = Assert.Single(last.GetProperty("marks").EnumerateArray());
            Assert.NotEqual("", mark.GetProperty("name").GetString());
            Assert.Equal(3, mark.GetProperty("at").GetArrayLength());
            // Nothing is offered at this moment, yet the fields must be present: GetProperty
            // throws on a missing name, so an empty list or text passes and an absent one does
            // not.
            Assert.Equal(0, last.GetProperty("buttons").GetArrayLength());
            Assert.Equal("", last.GetProperty("chief").GetString());

            // A true first start opens on the chief's welcome, which holds the game up until it is tapped away.
            var first = Directory.CreateDirectory(Path.Combine(folder.FullName, "first")).FullName;
            (exitCode, output, errors) = GameWindow.RunOnVirtualDisplay($"\"$GAME\" --data-dir '{first}' --echo-guard --after 4\n");
            Assert.True(exitCode == 0, errors);
            var welcome = output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Where(line => line.StartsWith("guard {", StringComparison.Ordinal))
                .Select(line => JsonDocument.Parse(line["guard ".Length..]).RootElement)
                .Last();
            // Whether the tap hint is out yet depends on how far the line has typed itself on a busy machine.
            Assert.NotEqual("", welcome.GetProperty("chief").GetString());
            // Only the kind is checked, so either answer passes, but a missing field, a text or a
            // number does not.
            Assert.Contains(welcome.GetProperty("chiefTap").ValueKind, new[] { JsonValueKind.True, JsonValueKind.False });
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Assert.Skip throws, so calling this first ends the test as skipped before a folder is made
    /// or a process started.
    /// </summary>
    private static void SkipWithoutVirtualDisplay()
    {
        if (!GameWindow.CanRunOnVirtualDisplay)
        {
            Assert.Skip("xvfb-run and xdotool are needed to open the game's window");
        }
    }

    /// <summary>
    /// Reads the size straight from the PNG header: 8 bytes of signature, 8 for the first chunk's
    /// length and type, then width at offset 16 and height at 20, both big-endian.
    /// </summary>
    private static (int Width, int Height) PngSize(string path)
    {
        const int HeaderLength = 24;
        var bytes = File.ReadAllBytes(path);
        // The length is tested first, so a shorter file fails with this message and not with an
        // index error.
        Assert.True(bytes.Length > HeaderLength && bytes[1] == (byte)'P' && bytes[2] == (byte)'N' && bytes[3] == (byte)'G', "not a PNG");
        return (BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
    }
}
