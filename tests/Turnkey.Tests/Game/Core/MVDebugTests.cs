/*
 * Checks how MVDebug composes a line, at which engine log level each message type arrives, and
 * that IsOutputOn silences it. The switch is static, so the test that turns it off turns it back
 * on in a finally block, or a failed assertion would leave later tests without output.
 */
using Turnkey.Game.Core.Logging;
using Turnkey.Engine.Diagnostics;

namespace Turnkey.Tests.Game.Core;

public sealed class MVDebugTests
{
    [Theory]
    [InlineData("Not enough money", "Common", "Bank", "DataProvider", "[Bank] Not enough money:DataProvider")]
    [InlineData("Not enough money", "Common", null, null, "[Common] Not enough money")]
    public void A_line_names_its_prefix_or_layer_then_the_message_then_the_tag(string message, string layer, string? prefix, string? tag, string line) =>
        Assert.Equal(line, MVDebug.FormatLine(message, layer, prefix, tag));

    [Fact]
    public void Switched_on_each_type_reaches_the_engine_log_at_its_level_and_switched_off_nothing_does()
    {
        using var log = new LogCapture();
        Assert.True(MVDebug.IsOutputOn);
        MVDebug.Log("mopped", MVLogLayers.Common, MVLogMessageType.Unimportant);
        // The type cast from 42 is logged at Info level, just like Unimportant.
        MVDebug.Log("served", MVLogLayers.Common, (MVLogMessageType)42, tag: "Kitchen");
        MVDebug.Log("late", MVLogLayers.Audio, MVLogMessageType.Warning, "Bell");
        MVDebug.LogError("no bell", MVLogLayers.Audio);
        Assert.Equal(
            [(LogLevel.Info, "[Common] mopped"), (LogLevel.Info, "[Common] served:Kitchen"), (LogLevel.Warning, "[Bell] late"), (LogLevel.Error, "[Audio] no bell")],
            log.Lines.Select(l => (l.Level, l.Message)));

        MVDebug.IsOutputOn = false;
        try
        {
            MVDebug.LogError("quiet", MVLogLayers.Audio);
            // The four lines are those logged above, so the quiet error added none.
            Assert.Equal(4, log.Lines.Count);
        }
        finally
        {
            MVDebug.IsOutputOn = true;
        }
    }
}
