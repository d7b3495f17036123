using System.Diagnostics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Timing;

namespace Turnkey.Engine.Diagnostics;

/// <summary>
/// The engine's profiler: named counters by category, closed at the end of every frame into the recorders started
/// on them, and the sampler of the components' update pass. It joins the loop the first time something records.
/// Texture, set-pass, batch and shadow-caster counters are not provided: recorders of them are invalid and read 0.
/// </summary>
public static class Profiler
{
    public const string BehaviourUpdateSampler = "BehaviourUpdate";

    // The heap's reserved and committed sizes cost an allocation to read, so they are read every so many frames.
    private const int HeapInfoFramePeriod = 30;
    private const double NanosecondsPerSecond = 1e9;

    private static readonly FrameHook EndHook = new(FramePhase.EndOfFrame, int.MaxValue, EndFrame);
    private static readonly FrameHook InputHook = new(FramePhase.Input, int.MaxValue, BeginUpdatePass);
    private static readonly FrameHook SimulateHook = new(FramePhase.Simulate, int.MaxValue, BeginUpdatePass);
    private static readonly FrameHook AfterUpdateHook = new(FramePhase.AfterUpdate, int.MinValue, EndUpdatePass);
    private static List<ProfilerCounter> counters = BuildCounters();
    private static long updatePassStart;
    private static long heapReserved;
    private static long heapCommitted;
    private static int framesSinceHeapInfo = HeapInfoFramePeriod;

    static Profiler() => EngineStatics.Register(Reset);

    /// <summary>The counters the engine provides, in registration order.</summary>
    public static IReadOnlyList<ProfilerCounter> Counters => counters;

    /// <summary>Nanoseconds the last update pass took (starts, updates and scene loading steps; fixed steps excluded).</summary>
    public static long LastUpdatePassNanoseconds { get; private set; }

    /// <summary>The counter of that category and name, or none when the engine does not provide it.</summary>
    public static ProfilerCounter? Find(ProfilerCategory category, string name)
    {
        foreach (var counter in counters)
        {
            if (counter.Category == category && counter.Name == name)
            {
                return counter;
            }
        }

        return null;
    }

    /// <summary>Adds a counter of the host's (say, textures uploaded), read at the end of every frame.</summary>
    public static ProfilerCounter AddGauge(ProfilerCategory category, string name, Func<long> read)
    {
        ArgumentNullException.ThrowIfNull(read);
        var counter = new ProfilerCounter(category, name, read);
        counters.Add(counter);
        return counter;
    }

    /// <summary>Joins the running loop; recorders and samplers call this when they start.</summary>
    public static void Ensure()
    {
        if (EngineLoop.Current is null)
        {
            return;
        }

        EndHook.Ensure();
        InputHook.Ensure();
        SimulateHook.Ensure();
        AfterUpdateHook.Ensure();
    }

    private static List<ProfilerCounter> BuildCounters() =>
    [
        new(ProfilerCategory.Memory, ProfilerCounterNames.GcReservedMemory, () => heapReserved),
        new(ProfilerCategory.Memory, ProfilerCounterNames.GcUsedMemory, () => GC.GetTotalMemory(false)),
        new(ProfilerCategory.Memory, ProfilerCounterNames.TotalReservedMemory, () => heapCommitted),
        new(ProfilerCategory.Memory, ProfilerCounterNames.TotalUsedMemory, () => GC.GetTotalMemory(false)),
        new(ProfilerCategory.Memory, ProfilerCounterNames.GcCollectionCount, () => GC.CollectionCount(0)),
        new(ProfilerCategory.Render, ProfilerCounterNames.DrawCalls, null),
        new(ProfilerCategory.Render, ProfilerCounterNames.Triangles, null),
        new(ProfilerCategory.Render, ProfilerCounterNames.Vertices, null),
        new(ProfilerCategory.Scripts, ProfilerCounterNames.FrameTime, () => (long)(Time.UnscaledDeltaTime * NanosecondsPerSecond)),
        new(ProfilerCategory.Scripts, ProfilerCounterNames.ScriptUpdateTime, () => LastUpdatePassNanoseconds),
    ];

    private static void BeginUpdatePass(float deltaTime) => updatePassStart = Stopwatch.GetTimestamp();

    private static void EndUpdatePass(float deltaTime)
    {
        var ticks = Stopwatch.GetTimestamp() - updatePassStart;
        LastUpdatePassNanoseconds = (long)(ticks * NanosecondsPerSecond / Stopwatch.Frequency);
        ProfilerSampler.Record(BehaviourUpdateSampler, LastUpdatePassNanoseconds);
    }

    private static void EndFrame(float deltaTime)
    {
        if (++framesSinceHeapInfo >= HeapInfoFramePeriod)
        {
            framesSinceHeapInfo = 0;
            var info = GC.GetGCMemoryInfo();
            heapReserved = info.HeapSizeBytes;
            heapCommitted = info.TotalCommittedBytes;
        }

        foreach (var counter in counters)
        {
            counter.EndFrame();
        }
    }

    private static void Reset()
    {
        EndHook.Reset();
        InputHook.Reset();
        SimulateHook.Reset();
        AfterUpdateHook.Reset();
        counters = BuildCounters();
        LastUpdatePassNanoseconds = 0;
        framesSinceHeapInfo = HeapInfoFramePeriod;
    }
}
