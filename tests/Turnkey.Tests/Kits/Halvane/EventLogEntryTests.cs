/*
 * Builds one log entry holding fourteen kinds of parameter value and compares its ToJson text with
 * what JsonSerializer gives for a matching nested dictionary. The comparison is of whole strings,
 * so escaping, number format and the order of the properties all have to agree.
 */
using System.Globalization;
using System.Text.Json;
using Halvane.StandIns;

namespace Turnkey.Tests.Kits.Halvane;

public sealed class EventLogEntryTests
{
    [Fact]
    public void An_entry_is_written_as_the_serializer_would_write_it_with_every_kind_of_value_in_its_json_kind_or_as_text()
    {
        // The time has whole seconds, and the expected "at" text shows them in a sortable form
        // with no zone or fraction.
        var at = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Local);
        var parameters = new Dictionary<string, object?>
        {
            ["none"] = null,
            ["text"] = "say \"hi\" <b>& ünïcode",
            ["json"] = "{\"day\":1}",
            ["yes"] = true,
            ["float"] = 0.012f,
            ["double"] = 1234.5678,
            ["not a number"] = float.NaN,
            ["infinite"] = double.PositiveInfinity,
            ["int"] = -3,
            ["long"] = 9_000_000_000L,
            ["uint"] = 7u,
            ["decimal"] = 1.25m,
            ["when"] = at,
            ["kind"] = DayOfWeek.Friday,
        };

        var line = new EventLogEntry(at, "metrics", "ad_revenue", parameters).ToJson();

        // Four values differ from the input. NaN and infinity become text because JSON has no such
        // numbers and the serializer refuses them by default; the date becomes invariant-culture
        // text, and the enum becomes its name.
        var expected = JsonSerializer.Serialize(new Dictionary<string, object?>
        {
            ["at"] = "2026-03-04 05:06:07",
            ["service"] = "metrics",
            ["event"] = "ad_revenue",
            ["parameters"] = new Dictionary<string, object?>
            {
                ["none"] = null,
                ["text"] = "say \"hi\" <b>& ünïcode",
                ["json"] = "{\"day\":1}",
                ["yes"] = true,
                ["float"] = 0.012f,
                ["double"] = 1234.5678,
                ["not a number"] = "NaN",
                ["infinite"] = "Infinity",
                ["int"] = -3,
                ["long"] = 9_000_000_000L,
                ["uint"] = 7u,
                ["decimal"] = 1.25m,
                ["when"] = at.ToString(CultureInfo.InvariantCulture),
                ["kind"] = "Friday",
            },
        });
        Assert.Equal(expected, line);
    }
}
