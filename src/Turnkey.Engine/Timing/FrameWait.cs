namespace Turnkey.Engine.Timing;

/// <summary>What an awaited frame step waits for.</summary>
internal enum FrameWait
{
    Frames,
    ScaledSeconds,
    RealSeconds,
    Until,
}
