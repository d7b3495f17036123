/*
 * Checks what the kit keeps between launches and how its serializable dictionary behaves. Relaunch
 * starts a second stage on what the first one stored, so the event log and the first-launch
 * preference must both carry over. LocalMetricsService holds its activation in static members,
 * which therefore describe the latest stage to activate it.
 */
using System.Text;
using Halvane.Services;
using Halvane.Services.Analytics;
using Halvane.StandIns;
using Turnkey.Engine.Storage;

namespace Turnkey.Tests.Kits.Halvane;

public sealed class KitStorageTests
{
    [Fact]
    public void The_event_log_is_a_readable_file_in_the_data_folder_that_keeps_earlier_runs_and_no_key()
    {
        var stage = new AdsKitStage(() => AdsKitStage.Settings() with { AppMetricaApiKey = "MEYJNGQ5TOKQLE8JTC" });
        stage.Run(1f);
        stage.Analytics.SendEvent(AnalyticsProviderType.AppMetrica, "first_run", [("day", 1)]);
        using var second = stage.Relaunch();
        second.Run(1f);
        second.Analytics.SendEvent(AnalyticsProviderType.AppMetrica, "second_run");

        var text = Encoding.UTF8.GetString(second.Disk.Files[AdsKitStage.DataFolderPath + "/AnalyticsEvents.log"]);
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.All(lines, line => System.Text.Json.JsonDocument.Parse(line).Dispose());
        Assert.Contains(lines, l => l.Contains("\"event\":\"first_run\"", StringComparison.Ordinal) && l.Contains("{\\u0022day\\u0022:1}", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("\"event\":\"second_run\"", StringComparison.Ordinal));
        // Every stored file is joined into one text, so a key written anywhere on the disk fails
        // the test, not just one in the log.
        var stored = string.Join("\n", second.Disk.Files.Values.Select(Encoding.UTF8.GetString));
        Assert.DoesNotContain("MEYJNGQ5TOKQLE8JTC", stored, StringComparison.Ordinal);
        Assert.DoesNotContain(second.Asset.TenjinFallbackApiKey, stored, StringComparison.Ordinal);
    }

    [Fact]
    public void The_metrics_service_counts_its_first_activation_as_new_every_later_one_as_an_update_and_can_send_nothing()
    {
        var stage = new AdsKitStage();
        Assert.False(LocalMetricsService.Activation?.HandleFirstActivationAsUpdate);
        // The fallback of 1 would come back if the preference had never been written, so 0 proves
        // that the first launch stored it.
        Assert.Equal(0, Preferences.GetInt(AppMetricaActivator.APPMETRICA_FIRST_LAUNCH, 1));
        using var second = stage.Relaunch();
        Assert.True(LocalMetricsService.Activation?.HandleFirstActivationAsUpdate);

        using var silent = second.Relaunch();
        silent.Dispose();
        using var quiet = new AdsKitStage(() => AdsKitStage.Settings() with { StatisticSending = false });
        quiet.Run(1f);
        Assert.True(LocalMetricsService.IsActivated);
        // SendEvent answers true even though nothing reaches the log, so its result does not tell
        // a caller that the event was sent.
        Assert.True(quiet.Analytics.SendEvent(AnalyticsProviderType.AppMetrica, "unsent"));
        Assert.Empty(quiet.Events(LocalMetricsService.Service));
    }

    [Fact]
    public void The_kit_table_answers_a_key_stored_twice_with_its_later_entry_and_logs_a_repeated_add()
    {
        using var log = new LogCapture();
        var stored = new SerializableDictionary<string, int>([new("a", 1), new("b", 2), new("a", 3)]);
        Assert.Equal(3, stored["a"]);
        // Each position maps to the first position with the same key: "a" stands at 0 and 2, so 2
        // maps to 0. The value still comes from the later entry, 3.
        Assert.Equal(new Dictionary<int, int> { [0] = 0, [1] = 1, [2] = 0 }, stored.GetKeysFirstIndexes());

        var table = new SerializableDictionary<string, int> { ["x"] = 1, ["y"] = 2, ["z"] = 3 };
        // A repeated Add logs the exception instead of throwing it, and leaves the stored 2 alone.
        // Only the indexer replaces a value.
        table.Add("y", 9);
        Assert.Equal(2, table["y"]);
        Assert.Contains("ArgumentException: An element with the same key already exists in the dictionary.", log.Errors);
        table["y"] = 9;
        // Removing the first entry moves the others forward, and both must still be found under
        // their own keys and in the same order.
        Assert.True(table.Remove("x"));
        Assert.Equal(["y", "z"], table.Keys);
        Assert.Equal((9, 3), (table["y"], table["z"]));
        // A pair is there when its key is: the value is not compared.
        var holdsPair = table.Contains(new KeyValuePair<string, int>("z", 100));
        Assert.True(holdsPair);

        // Two entries copied from index 1 need three slots. The error is logged and nothing is
        // written, not even the one entry that would fit.
        var tooSmall = new KeyValuePair<string, int>[2];
        table.CopyTo(tooSmall, 1);
        Assert.Contains("ArgumentException: arrayIndex", log.Errors);
        Assert.Null(tooSmall[1].Key);
    }
}
