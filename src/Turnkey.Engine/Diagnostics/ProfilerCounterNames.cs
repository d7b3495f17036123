/*
 * Keys under which Profiler registers its built-in counters; Profiler.Find compares them exactly,
 * case included, so a misspelt name yields an invalid recorder reading 0.
 */
namespace Turnkey.Engine.Diagnostics;

/// <summary>The names of the counters the engine provides.</summary>
public static class ProfilerCounterNames
{
    /// <summary>
    /// Refreshed only every 30 frames, so the value repeats between readings.
    /// </summary>
    public const string GcReservedMemory = "GC Reserved Memory";
    public const string GcUsedMemory = "GC Used Memory";
    public const string TotalReservedMemory = "Total Reserved Memory";
    public const string TotalUsedMemory = "Total Used Memory";
    public const string GcCollectionCount = "GC Collection Count";
    public const string DrawCalls = "Draw Calls Count";
    public const string Triangles = "Triangles Count";
    /// <summary>
    /// Derived as three per triangle: 100 triangles add 300.
    /// </summary>
    public const string Vertices = "Vertices Count";
    /// <summary>
    /// In nanoseconds, from the unscaled delta: 0.5 s reads 500,000,000.
    /// </summary>
    public const string FrameTime = "Frame Time";
    public const string ScriptUpdateTime = "Script Update Time";
}
