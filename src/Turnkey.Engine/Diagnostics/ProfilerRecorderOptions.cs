namespace Turnkey.Engine.Diagnostics;

/// <summary>How a recorder keeps its samples.</summary>
[Flags]
public enum ProfilerRecorderOptions
{
    None = 0,

    /// <summary>A frame's samples are summed into one value.</summary>
    SumAllSamplesInFrame = 1,

    /// <summary>When the capacity is reached the oldest sample is overwritten.</summary>
    WrapAroundWhenCapacityReached = 2,

    Default = SumAllSamplesInFrame | WrapAroundWhenCapacityReached,
}
