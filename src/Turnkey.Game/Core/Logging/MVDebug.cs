using EngineLog = Turnkey.Engine.Diagnostics.Log;

namespace Turnkey.Game.Core.Logging;

/// <summary>
/// The game's layered diagnostic log: each message names the area of the game it concerns. Its output is off
/// unless a host switches it on (the tests and the playtests do, so that the errors it reports fail their run), so
/// no caller may rely on a message being shown or counted in the player's game. What must reach the player's log
/// goes through the engine's log instead.
/// </summary>
public static class MVDebug
{
    /// <summary>
    /// Whether messages reach the engine's log: unimportant and information lines as information, warnings as
    /// warnings, errors as errors. A switch for the whole process, like a command-line option.
    /// </summary>
    public static bool IsOutputOn { get; set; }

    public static void Log(
        string message,
        string layerName,
        MVLogMessageType messageType = MVLogMessageType.Info,
        string? preffix = null,
        string? tag = null,
        bool duplicateInConsole = false)
    {
        // The engine's log is the console too, so duplicateInConsole asks for nothing more: each line is written once.
        if (!IsOutputOn)
        {
            return;
        }

        var line = FormatLine(message, layerName, preffix, tag);
        switch (GetLogMessage(messageType))
        {
            case MVLogMessageType.Error:
                EngineLog.Error(line);
                break;
            case MVLogMessageType.Warning:
                EngineLog.Warning(line);
                break;
            default:
                EngineLog.Info(line);
                break;
        }
    }

    public static void LogError(string message, string layerName, string? preffix = null, string? tag = null) =>
        Log(message, layerName, MVLogMessageType.Error, preffix, tag);

    /// <summary>The message type itself for the four defined types; Info for any other value.</summary>
    public static MVLogMessageType GetLogMessage(MVLogMessageType messageType) =>
        Enum.IsDefined(messageType) ? messageType : MVLogMessageType.Info;

    /// <summary>The line a message makes: "[prefix or layer] message", then ":tag".</summary>
    public static string FormatLine(string message, string layerName, string? preffix = null, string? tag = null)
    {
        var head = string.IsNullOrEmpty(preffix) ? layerName : preffix;
        var line = $"[{head}] {message}";
        return string.IsNullOrEmpty(tag) ? line : $"{line}:{tag}";
    }
}
