using System.Diagnostics;
using Turnkey.Engine.Scenes;

namespace Turnkey.Tests.Engine.Diagnostics;

/// <summary>Spins for a fixed span in each update, so that the update pass has a known least length.</summary>
internal sealed class BusyComponent : Component
{
    public const long SpinNanoseconds = 2_000_000;

    public int Updates { get; private set; }

    protected internal override void Update()
    {
        Updates++;
        var until = Stopwatch.GetTimestamp() + (SpinNanoseconds * Stopwatch.Frequency / 1_000_000_000);
        while (Stopwatch.GetTimestamp() < until)
        {
        }
    }
}
