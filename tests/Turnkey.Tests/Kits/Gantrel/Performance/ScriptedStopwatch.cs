/*
 * Measures elapsed time against a clock the test sets through Now, so timing can be checked
 * without real waiting.
 */
using Gantrel.Performance;

namespace Turnkey.Tests.Kits.Gantrel.Performance;

/// <summary>A stopwatch whose time the test moves by hand.</summary>
internal sealed class ScriptedStopwatch : IFrameStopwatch
{
    private double startedAt;

    public double Now { get; set; }

    public bool IsRunning { get; private set; }

    public double ElapsedSeconds => IsRunning ? Now - startedAt : 0;

    public void Start()
    {
        // A second Start keeps the first start time, whereas Restart moves it.
        if (!IsRunning)
        {
            IsRunning = true;
            startedAt = Now;
        }
    }

    public void Restart()
    {
        IsRunning = true;
        startedAt = Now;
    }
}
