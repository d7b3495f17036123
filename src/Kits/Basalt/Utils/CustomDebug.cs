namespace Basalt.Utils;

/// <summary>
/// The kit's own diagnostics wrapper. It is switched off: the kit's inner chatter (missing settings, placeholder
/// mismatches) is written nowhere, while faults a user must see go to the engine's log directly.
/// </summary>
public static class CustomDebug
{
    public const bool Enable = false;

    public static void Log(object? message)
    {
    }

    public static void Log(object? message, object? context)
    {
    }

    public static void LogWarning(object? message)
    {
    }

    public static void LogWarning(object? message, object? context)
    {
    }

    public static void LogError(object? message)
    {
    }

    public static void LogError(object? message, object? context)
    {
    }

    public static void LogFormat(string format, params object?[] args)
    {
    }

    public static void LogWarningFormat(string format, params object?[] args)
    {
    }

    public static void LogErrorFormat(string format, params object?[] args)
    {
    }
}
