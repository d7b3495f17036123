namespace Gantrel.Performance;

/// <summary>Where a profiler graph's bars start.</summary>
public enum VerticalAlignments
{
    Top = 0,
    Bottom = 1,
}
