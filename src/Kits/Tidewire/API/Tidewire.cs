using Tidewire.Shared;
using Tidewire.Utils;

namespace Tidewire.API;

/// <summary>
/// The console's logging entry point. This build carries no console window, so every call is accepted and
/// dropped; code may log to it freely.
/// </summary>
public static class Tidewire
{
    public static void Log(object message, LogMessageType type = LogMessageType.Info) =>
        Log(message, ColorUtils.GetHex(type), type);

    public static void Log(object message, string textColor, LogMessageType type = LogMessageType.Info)
    {
    }

    public static void LogLayer(object message, string layerName, LogMessageType type = LogMessageType.Info, string prefix = "", string tag = "") =>
        LogLayer(message, layerName, ColorUtils.GetHex(type), type, prefix, tag);

    public static void LogLayer(object message, string layerName, string textColor, LogMessageType type, string prefix = "", string tag = "")
    {
    }

    /// <summary>Runs the configured start-up commands; there is no command runner in this build.</summary>
    public static void ExecuteStartupCommands()
    {
    }
}
