namespace Gantrel.DevPanel.Widgets.Analytics;

/// <summary>
/// What the panel's analytics section needs of a performance sampler: switching it on and off, a notice after each
/// sampled frame, the frame times it keeps, a statistics block, and a device report by category.
/// </summary>
public interface IPerformanceFeed
{
    /// <summary>Raised after each frame the sampler measured, only while it is active.</summary>
    event Action? UpdateFinished;

    bool IsActive { get; }

    /// <summary>Mean frame time in seconds over the kept frames; 0 before any.</summary>
    float AverageFrameTime { get; }

    void SetActive(bool active);

    /// <summary>Copies the kept frame times in seconds, oldest first, into <paramref name="into"/>; gives how many.</summary>
    int CopyFrameTimes(float[] into);

    /// <summary>The statistics block as rich text.</summary>
    string Statistics();

    IReadOnlyList<string> InfoCategories { get; }

    /// <summary>The report of one category as rich text.</summary>
    string InfoText(string category);
}
