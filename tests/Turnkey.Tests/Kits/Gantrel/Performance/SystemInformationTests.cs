/*
 * Checks StandardSystemInformationService: the order of its categories, its row titles, its text
 * layout, its report and its handling of a build manifest and a battery. The tests drive it
 * through static members of Screen and DeviceFacts, so a test sets the facts it relies on before
 * it reads the rows. The statistics test goes further: it starts PerformanceAnalytics, reports a
 * camera's counts and steps the engine loop before it reads.
 */
using Gantrel.Performance;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Tests.Kits.Basalt;

namespace Turnkey.Tests.Kits.Gantrel.Performance;

public sealed class SystemInformationTests : IDisposable
{
    private const char Tick = '\u2713';
    private const char Cross = '\u00D7';

    /// <summary>
    /// xUnit makes a new instance of this class for each test, so a test gets its own loop and
    /// Dispose ends it afterwards.
    /// </summary>
    private readonly EngineLoop loop = new();

    public void Dispose() => loop.Dispose();

    [Fact]
    public void The_categories_come_in_order_with_their_rows()
    {
        var service = new StandardSystemInformationService();
        Assert.Equal(
            ["System", "Turnkey", "Display", "Runtime", "Features", "Graphics - Device", "Graphics - Features"],
            service.GetCategories());
        Assert.Equal(
            ["Operating System", "Device Name", "Device Type", "Device Model", "CPU Type", "CPU Count", "System Memory"],
            service.GetInfo("System").Select(e => e.Title));
        Assert.Equal(Environment.ProcessorCount, service.GetInfo("System")[5].Value);
        Assert.Equal(25, service.GetInfo("Graphics - Features").Count);
        Assert.Equal("Turnkey Pro", service.GetInfo("Turnkey")[2].Title);
    }

    [Fact]
    public void Display_rows_are_read_live_and_the_screen_reads_width_by_height()
    {
        var service = new StandardSystemInformationService();
        // The facts change after the service is made, so the rows must be evaluated on reading
        // rather than captured by the constructor.
        Screen.Width = 1080;
        Screen.Height = 2340;
        DeviceFacts.IsFullscreen = true;
        var display = service.GetInfo("Display");
        Assert.Equal("1080x2340", display[0].Value);
        Assert.Equal(true, display[2].Value);
        Assert.Contains("Fullscreen: </color>", service.GetDefaultSetString("Display", "#BCBCBC", Tick, Cross), StringComparison.Ordinal);
    }

    [Fact]
    public void Rows_line_up_after_the_longest_title_and_booleans_show_as_tick_or_cross()
    {
        // Values start three columns after the longest title. "Operating System" has 16
        // characters, so "CPU Type" with 8 is padded by 16 - 8 + 3 = 11 spaces and "Gone" with 4
        // by 15. The throwing getter must turn into text naming its exception type, and the null
        // value must leave its padding in place.
        IReadOnlyList<InfoEntry> rows =
        [
            InfoEntry.Create("CPU Type", "x64"),
            InfoEntry.Create("Operating System", true),
            InfoEntry.Create("Gone", () => throw new InvalidOperationException()),
            InfoEntry.Create("Nothing", (object?)null),
        ];
        var text = StandardSystemInformationService.InfoBlockToString(rows, "#BCBCBC", Tick, Cross);
        Assert.Equal(
            "<color=#BCBCBC>CPU Type: </color>" + new string(' ', 11) + "x64\n" +
            "<color=#BCBCBC>Operating System: </color>" + new string(' ', 3) + Tick + "\n" +
            "<color=#BCBCBC>Gone: </color>" + new string(' ', 15) + "Error (InvalidOperationException)\n" +
            "<color=#BCBCBC>Nothing: </color>" + new string(' ', 12),
            text);
        Assert.Equal("", StandardSystemInformationService.InfoBlockToString([], "#fff", Tick, Cross));
    }

    [Fact]
    public void A_missing_category_is_logged_and_gives_nothing_and_a_battery_shows_only_when_reported()
    {
        using var log = new LogCapture();
        var service = new StandardSystemInformationService();
        // Both lookups miss, and each one logs its own error, hence the two identical messages
        // below.
        Assert.Equal("", service.GetDefaultSetString("Battery", "#BCBCBC", Tick, Cross));
        Assert.Empty(service.GetInfo("Battery"));
        Assert.Equal(["[SystemInformationService] Category not found: Battery", "[SystemInformationService] Category not found: Battery"], log.Errors);

        DeviceFacts.BatteryStatus = "Charging";
        DeviceFacts.BatteryLevel = 0.5f;
        // A new service is made here, after the battery facts are set, unlike the one above that
        // had no such category.
        Assert.Equal([("Status", (object?)"Charging"), ("Battery Level", 0.5f)], new StandardSystemInformationService().GetInfo("Battery").Select(e => (e.Title, e.Value)));
    }

    [Fact]
    public void The_report_leaves_the_device_name_out_unless_asked()
    {
        var service = new StandardSystemInformationService();
        Assert.DoesNotContain("Device Name", service.CreateReport(false)["System"].Keys);
        Assert.Equal(Environment.MachineName, service.CreateReport(true)["System"]["Device Name"]);
    }

    [Fact]
    public void A_build_manifest_adds_its_members_under_their_titles_and_a_bad_one_adds_nothing()
    {
        // Covers four cases at once: scmCommitId gets the special title "Commit", projectId has
        // its first letter raised, the null scmBranch gives no row, and the number 42 arrives as
        // the text "42".
        DeviceFacts.BuildManifest = """{"scmCommitId":"abc123","projectId":"turnkey","scmBranch":null,"buildNumber":42}""";
        var rows = new StandardSystemInformationService().GetInfo("Build");
        Assert.Equal([("Commit", (object?)"abc123"), ("ProjectId", "turnkey"), ("BuildNumber", "42")], rows.Select(e => (e.Title, e.Value)));

        // Valid JSON, but an array has no members to turn into rows; the next value does not parse
        // at all. Neither may throw or leave an empty category.
        DeviceFacts.BuildManifest = "[1, 2]";
        Assert.DoesNotContain("Build", new StandardSystemInformationService().GetCategories());
        DeviceFacts.BuildManifest = "{ not json";
        Assert.DoesNotContain("Build", new StandardSystemInformationService().GetCategories());
    }

    [Fact]
    public void The_statistics_read_the_sampler_s_render_counters_live()
    {
        // The sampler has to exist before the counters are reported, as the statistics read from
        // it.
        global::Basalt.Services.SelfInstancingMono.CreateSelfInstance(typeof(PerformanceAnalytics))!.Initialize();
        var statistics = StandardSystemInformationService.GetStatisticsSet();
        Assert.Equal(["Static Batches Count", "Vertices Count", "Draw Calls Count", "Shadow Casters Count", "SetPass Calls Count"], statistics.Select(e => e.Title));
        // The statistics set was fetched before these counts exist, so passing shows that its
        // entries are live. The 12 comes back as draw calls, and the 5 as 15 vertices, three for
        // each one.
        RenderNotifications.EndCamera(12, 5);
        loop.StepAndEnd(1f / 60f, new InputFrame());
        Assert.Equal(12L, statistics[2].Value);
        Assert.Equal(15L, statistics[1].Value);
    }
}
