using Turnkey.Engine.Diagnostics;

namespace Turnkey.Playtest.Autoplay;

/// <summary>Keeps the last lines of the log for a finding's detail, and counts the errors.</summary>
internal sealed class LogTailSink(int size) : ILogSink
{
    private readonly Queue<string> lines = new();

    public int Errors { get; private set; }

    public IEnumerable<string> Lines => lines;

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            Errors++;
        }

        lines.Enqueue($"[{level}] {message}");
        while (lines.Count > size)
        {
            lines.Dequeue();
        }
    }
}
