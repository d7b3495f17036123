/*
 * Stands in for the panel's sampler with frame times supplied by hand: they are kept only while
 * the feed is active, and Push also raises UpdateFinished for each one, whereas Keep stays silent.
 */
using Gantrel.DevPanel.Widgets.Analytics;

namespace Turnkey.Tests.Kits.Gantrel.DevPanel;

/// <summary>A sampler whose frame times the test gives, one sampled frame per <see cref="Push"/>.</summary>
internal sealed class ScriptedFeed : IPerformanceFeed
{
    private readonly List<float> frames = [];
    private Action? updateFinished;

    public event Action? UpdateFinished
    {
        add => updateFinished += value;
        remove => updateFinished -= value;
    }

    public bool IsActive { get; private set; }

    public float AverageFrameTime => frames.Count == 0 ? 0f : frames.Average();

    public IReadOnlyList<string> InfoCategories => ["Cells", "Yard"];

    public int StatisticsReads { get; private set; }

    public void SetActive(bool active) => IsActive = active;

    /// <summary>Keeps frames, while active, without telling anyone.</summary>
    public void Keep(params float[] seconds)
    {
        if (IsActive)
        {
            frames.AddRange(seconds);
        }
    }

    public void Push(params float[] seconds)
    {
        foreach (var s in seconds)
        {
            if (IsActive)
            {
                // The frame is stored before the event, so a listener that reads the average or
                // copies the times already finds it included.
                frames.Add(s);
                updateFinished?.Invoke();
            }
        }
    }

    public int CopyFrameTimes(float[] into)
    {
        // Copies the newest frames, oldest first: with five kept and room for three, the first two
        // are skipped and 3 is returned.
        var n = Math.Min(frames.Count, into.Length);
        frames.Skip(frames.Count - n).ToArray().CopyTo(into, 0);
        return n;
    }

    public string Statistics()
    {
        StatisticsReads++;
        return "frames " + frames.Count;
    }

    public string InfoText(string category) => category + " report";
}
