namespace Turnkey.Engine.Diagnostics;

/// <summary>How a counter gets its value for a frame.</summary>
public enum ProfilerCounterKind
{
    /// <summary>Read once at the end of the frame (memory, collection counts).</summary>
    Gauge,

    /// <summary>The sum of everything added to it during the frame (draw calls, triangles).</summary>
    Sum,
}
