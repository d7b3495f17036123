using Turnkey.Game.Core.Logging;
using Turnkey.Tests.Engine.Storage;

namespace Turnkey.Tests.Game.Core;

public sealed class MVDebugTests
{
    [Theory]
    [InlineData("Not enough money", "Common", "Bank", "DataProvider", "[Bank] Not enough money:DataProvider")]
    [InlineData("Not enough money", "Common", null, null, "[Common] Not enough money")]
    public void A_line_names_its_prefix_or_layer_then_the_message_then_the_tag(string message, string layer, string? prefix, string? tag, string line) =>
        Assert.Equal(line, MVDebug.FormatLine(message, layer, prefix, tag));

    [Fact]
    public void Game_log_calls_print_nothing()
    {
        using var log = new LogCapture();
        MVDebug.Log("quiet", MVLogLayers.Audio, MVLogMessageType.Warning, "p", "t", duplicateInConsole: true);
        MVDebug.LogError("quiet", MVLogLayers.Audio);

        Assert.Empty(log.Lines);
        Assert.Equal(MVLogMessageType.Info, MVDebug.GetLogMessage((MVLogMessageType)42));
    }
}
