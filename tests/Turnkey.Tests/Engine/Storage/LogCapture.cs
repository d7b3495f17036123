/*
 * Joins the static log when constructed and leaves it on Dispose, so a capture left undisposed
 * goes on collecting lines from later tests.
 */
using Turnkey.Engine.Diagnostics;

namespace Turnkey.Tests.Engine.Storage;

/// <summary>Collects the log lines written while it is attached.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    public LogCapture() => Log.AddSink(this);

    public List<(LogLevel Level, string Message)> Lines { get; } = [];

    /// <summary>
    /// Filters Lines afresh at each enumeration, so it includes lines logged after it was fetched.
    /// </summary>
    public IEnumerable<string> Warnings => Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public void Write(LogLevel level, string message) => Lines.Add((level, message));

    public void Dispose() => Log.RemoveSink(this);
}
