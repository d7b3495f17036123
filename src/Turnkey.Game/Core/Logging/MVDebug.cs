namespace Turnkey.Game.Core.Logging;

/// <summary>
/// The game's layered diagnostic log. Its output is switched off: <see cref="Log"/> and <see cref="LogError"/>
/// take their arguments and do nothing, so no caller may rely on a message being shown or counted. What must
/// reach the player's log goes through the engine's log instead.
/// </summary>
public static class MVDebug
{
    public static void Log(
        string message,
        string layerName,
        MVLogMessageType messageType = MVLogMessageType.Info,
        string? preffix = null,
        string? tag = null,
        bool duplicateInConsole = false)
    {
    }

    public static void LogError(string message, string layerName, string? preffix = null, string? tag = null) =>
        Log(message, layerName, MVLogMessageType.Error, preffix, tag);

    /// <summary>The message type itself for the four defined types; Info for any other value.</summary>
    public static MVLogMessageType GetLogMessage(MVLogMessageType messageType) =>
        Enum.IsDefined(messageType) ? messageType : MVLogMessageType.Info;

    /// <summary>The line a message would make if output were on: "[prefix or layer] message", then ":tag".</summary>
    public static string FormatLine(string message, string layerName, string? preffix = null, string? tag = null)
    {
        var head = string.IsNullOrEmpty(preffix) ? layerName : preffix;
        var line = $"[{head}] {message}";
        return string.IsNullOrEmpty(tag) ? line : $"{line}:{tag}";
    }
}
