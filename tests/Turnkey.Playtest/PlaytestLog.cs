using Turnkey.Engine.Diagnostics;

namespace Turnkey.Playtest;

/// <summary>
/// The log of a playtest: warnings and errors go to standard error, and the errors are counted, so a run in which
/// anything went wrong fails however good its figures look.
/// </summary>
internal sealed class PlaytestLog : ILogSink, IDisposable
{
    private int errors;

    public PlaytestLog() => Log.AddSink(this);

    public int Errors => Volatile.Read(ref errors);

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Info)
        {
            return;
        }

        if (level == LogLevel.Error)
        {
            Interlocked.Increment(ref errors);
        }

        Console.Error.WriteLine($"[{level}] {message}");
    }

    public void Dispose() => Log.RemoveSink(this);
}
