namespace Turnkey.Engine.Diagnostics;

/// <summary>
/// One named measure of the profiler. A gauge is read at the end of each frame; a sum collects what is added to it
/// during the frame and starts again at zero. Every recorder started on it receives the frame's value.
/// </summary>
public sealed class ProfilerCounter
{
    private readonly Func<long>? read;
    private readonly List<ProfilerRecorder> recorders = [];
    private long running;

    internal ProfilerCounter(ProfilerCategory category, string name, Func<long>? read)
    {
        Category = category;
        Name = name;
        this.read = read;
        Kind = read is null ? ProfilerCounterKind.Sum : ProfilerCounterKind.Gauge;
    }

    public ProfilerCategory Category { get; }

    public string Name { get; }

    public ProfilerCounterKind Kind { get; }

    /// <summary>The value of the last frame that ended.</summary>
    public long LastFrameValue { get; private set; }

    /// <summary>Adds to a sum counter's value for this frame; safe from the render thread and the main thread alike.</summary>
    public void Add(long amount) => Interlocked.Add(ref running, amount);

    internal void Attach(ProfilerRecorder recorder) => recorders.Add(recorder);

    internal void Detach(ProfilerRecorder recorder) => recorders.Remove(recorder);

    internal void EndFrame()
    {
        LastFrameValue = read is null ? Interlocked.Exchange(ref running, 0) : read();
        foreach (var recorder in recorders)
        {
            recorder.Push(LastFrameValue);
        }
    }
}
