namespace Turnkey.Engine.Timing;

/// <summary>A routine yield that waits as long as its condition holds, tested once a frame from the next frame on.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
