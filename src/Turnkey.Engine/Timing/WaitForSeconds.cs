namespace Turnkey.Engine.Timing;

/// <summary>A routine yield that waits for a span of scaled game seconds; it holds no state, so one can be kept and reused.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
