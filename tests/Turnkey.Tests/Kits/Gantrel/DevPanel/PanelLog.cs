using Turnkey.Engine.Diagnostics;

namespace Turnkey.Tests.Kits.Gantrel.DevPanel;

/// <summary>
/// The log lines of a panel test. Unlike a plain capture it leaves errors to the suite's guard, so a test that
/// means to see errors says so with <see cref="ExpectErrors"/>.
/// </summary>
internal sealed class PanelLog : ILogSink, IDisposable
{
    public PanelLog() => Log.AddSink(this);

    public List<(LogLevel Level, string Message)> Lines { get; } = [];

    public IEnumerable<string> Warnings => Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public static void ExpectErrors() => LoggedErrorGuard.ExpectErrors();

    public void Write(LogLevel level, string message)
    {
        lock (Lines)
        {
            Lines.Add((level, message));
        }
    }

    public void Dispose() => Log.RemoveSink(this);
}
