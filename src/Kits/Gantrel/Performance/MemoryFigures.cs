namespace Gantrel.Performance;

/// <summary>Where the memory blocks read their figures, in bytes; tests give figures of their own.</summary>
public interface IMemoryFigures
{
    /// <summary>Bytes the process holds from the system.</summary>
    long TotalReserved { get; }

    /// <summary>Bytes of it in use by the runtime's heaps.</summary>
    long TotalAllocated { get; }

    /// <summary>Bytes of the managed heap, or 0 when it cannot be measured.</summary>
    long HeapSize { get; }

    /// <summary>Bytes of the managed heap in use.</summary>
    long HeapUsed { get; }

    /// <summary>What the collector counts without collecting.</summary>
    long CollectorTotal { get; }
}
