namespace Turnkey.Engine.Timing;

/// <summary>A routine yield that waits for a span of real seconds, whatever the time scale; reusable.</summary>
public sealed class WaitForRealSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
