namespace Turnkey.Engine.Diagnostics;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Receives every line the engine and the game log.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>
/// The engine's log. Lines go to every attached sink; with none attached they go to standard error.
/// Tests attach a sink that fails the run on any error.
/// </summary>
public static class Log
{
    private static ILogSink[] sinks = [];
    private static int errorCount;

    /// <summary>How many errors have been logged since the last reset; lines may come from any thread.</summary>
    public static int ErrorCount => Volatile.Read(ref errorCount);

    public static void AddSink(ILogSink sink) => sinks = [.. sinks, sink];

    public static void RemoveSink(ILogSink sink) => sinks = [.. sinks.Where(s => s != sink)];

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>
    /// Raised for each exception logged, before its line is written, on the thread that logged it. Listening does
    /// not take the place of a sink, so the lines still reach standard error when no sink is attached.
    /// </summary>
    public static event Action<Exception, string?>? ExceptionLogged;

    /// <summary>Logs an exception that escaped a callback, naming the object it came from.</summary>
    public static void Exception(Exception exception, string? context = null)
    {
        ExceptionLogged?.Invoke(exception, context);
        var where = context is null ? "" : $" in {context}";
        Write(LogLevel.Error, $"{exception.GetType().Name}{where}: {exception.Message}\n{exception.StackTrace}");
    }

    public static void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            Interlocked.Increment(ref errorCount);
        }

        var current = sinks;
        if (current.Length == 0)
        {
            Console.Error.WriteLine($"[{level}] {message}");
            return;
        }

        foreach (var sink in current)
        {
            sink.Write(level, message);
        }
    }

    internal static void Reset()
    {
        Volatile.Write(ref errorCount, 0);
        ExceptionLogged = null;
    }
}
