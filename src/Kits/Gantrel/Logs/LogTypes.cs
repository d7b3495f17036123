using Turnkey.Engine.Diagnostics;

namespace Gantrel.Logs;

/// <summary>How log kinds sort into the widget's three filters and map from the engine's log levels.</summary>
public static class LogTypes
{
    /// <summary>Log is info, Warning is warning; Error, Exception and Assert are errors.</summary>
    public static DebugLogFilter ToFilter(LogType type) => type switch
    {
        LogType.Log => DebugLogFilter.Info,
        LogType.Warning => DebugLogFilter.Warning,
        _ => DebugLogFilter.Error,
    };

    public static LogType FromLevel(LogLevel level) => level switch
    {
        LogLevel.Info => LogType.Log,
        LogLevel.Warning => LogType.Warning,
        _ => LogType.Error,
    };
}
