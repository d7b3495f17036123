namespace Turnkey.Engine.Diagnostics;

/// <summary>
/// Keeps the last frames' values of one profiler counter in a ring. A recorder of a counter the engine does not
/// provide is not valid and reads 0.
/// </summary>
public sealed class ProfilerRecorder : IDisposable
{
    private readonly long[] samples;
    private readonly ProfilerCounter? counter;
    private int next;

    private ProfilerRecorder(ProfilerCounter? counter, int capacity, ProfilerRecorderOptions options)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        this.counter = counter;
        Options = options;
        samples = new long[capacity];
        counter?.Attach(this);
    }

    /// <summary>Starts recording the counter of that category and name; the recorder is invalid when there is none.</summary>
    public static ProfilerRecorder StartNew(
        ProfilerCategory category,
        string name,
        int capacity = 1,
        ProfilerRecorderOptions options = ProfilerRecorderOptions.Default)
    {
        Profiler.Ensure();
        return new ProfilerRecorder(Profiler.Find(category, name), capacity, options);
    }

    public bool Valid => counter is not null && !IsDisposed;

    public bool IsDisposed { get; private set; }

    public ProfilerRecorderOptions Options { get; }

    public int Capacity => samples.Length;

    /// <summary>How many samples are held, up to the capacity.</summary>
    public int Count { get; private set; }

    /// <summary>The newest sample, or 0 before the first frame ended.</summary>
    public long LastValue => Count == 0 ? 0 : samples[(next - 1 + samples.Length) % samples.Length];

    /// <summary>The sample at <paramref name="index"/>, 0 the oldest held.</summary>
    public long GetSample(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
        var oldest = Count < samples.Length ? 0 : next;
        return samples[(oldest + index) % samples.Length];
    }

    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        IsDisposed = true;
        counter?.Detach(this);
    }

    internal void Push(long value)
    {
        if (Count == samples.Length && (Options & ProfilerRecorderOptions.WrapAroundWhenCapacityReached) == 0)
        {
            return;
        }

        samples[next] = value;
        next = (next + 1) % samples.Length;
        Count = Math.Min(Count + 1, samples.Length);
    }
}
