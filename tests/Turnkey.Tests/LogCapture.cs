using Turnkey.Engine.Diagnostics;

namespace Turnkey.Tests;

/// <summary>
/// Collects the log lines written while it is attached. A test that attaches one reads the log itself, so the
/// errors it sees are its own business and do not fail it.
/// </summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    public LogCapture()
    {
        Log.AddSink(this);
        LoggedErrorGuard.ExpectErrors();
    }

    public List<(LogLevel Level, string Message)> Lines { get; } = [];

    public IEnumerable<string> Warnings => Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public void Write(LogLevel level, string message)
    {
        lock (Lines)
        {
            Lines.Add((level, message));
        }
    }

    public void Dispose() => Log.RemoveSink(this);
}
