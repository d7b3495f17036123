namespace Turnkey.Playtest;

/// <summary>The figures of one whole benchmark, each held against its budget; written out as one JSON object.</summary>
internal sealed record BenchmarkFigures
{
    /// <summary>The windowless frame's median with twenty prisoners in the yard, in milliseconds.</summary>
    public double StepMs { get; init; }

    /// <summary>The windowless frame's median with two hundred prisoners over its median with twenty.</summary>
    public double StepGrowth { get; init; }

    /// <summary>The slowest windowless frame of either crowd after the warm-up.</summary>
    public double StepMaxMs { get; init; }

    /// <summary>The median path across the prison, once the search is compiled.</summary>
    public double NavigationMs { get; init; }

    /// <summary>The mean managed bytes allocated a frame, the worst of every run of either host.</summary>
    public double AllocatedBytes { get; init; }

    /// <summary>The desktop frame's median, the slower of the two views.</summary>
    public double FrameMs { get; init; }

    /// <summary>The desktop frame's 99th percentile, the slower of the two views.</summary>
    public double FrameP99Ms { get; init; }

    /// <summary>The most draw calls one desktop frame made from the camera.</summary>
    public int DrawCalls { get; init; }

    /// <summary>From the program's start to the first frame it drew.</summary>
    public double? StartMs { get; init; }

    /// <summary>The process's peak working set at the end of the run.</summary>
    public double PeakMb { get; init; }

    /// <summary>The reference scene's frame, timed on the same machine just before, when given.</summary>
    public double? ReferenceFrameMs { get; init; }

    public double Step200Ms { get; init; }

    public double Step20MaxMs { get; init; }

    public double Step200MaxMs { get; init; }

    public double YardFrameP99Ms { get; init; }

    public double StartViewFrameP99Ms { get; init; }

    public double YardFrameMs { get; init; }

    public double StartViewFrameMs { get; init; }

    public int ShadowDrawCalls { get; init; }

    public double? LoadBefore { get; init; }

    public double? LoadAfter { get; init; }

    public IReadOnlyList<string> OverBudget { get; init; } = [];
}
