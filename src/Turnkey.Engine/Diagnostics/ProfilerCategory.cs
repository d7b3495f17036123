namespace Turnkey.Engine.Diagnostics;

/// <summary>The groups the profiler's counters are filed under.</summary>
public enum ProfilerCategory
{
    Memory,
    Render,
    Scripts,
}
