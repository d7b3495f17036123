namespace Gantrel.Performance;

/// <summary>The running process's memory as the runtime and the system report it.</summary>
public sealed class RuntimeMemoryFigures : IMemoryFigures
{
    public static readonly RuntimeMemoryFigures Instance = new();

    public long TotalReserved => Environment.WorkingSet;

    public long TotalAllocated => GC.GetGCMemoryInfo().TotalCommittedBytes;

    public long HeapSize => GC.GetGCMemoryInfo().HeapSizeBytes;

    public long HeapUsed => GC.GetTotalMemory(false);

    public long CollectorTotal => GC.GetTotalMemory(false);
}
