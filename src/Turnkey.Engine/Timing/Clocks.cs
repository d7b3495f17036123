namespace Turnkey.Engine.Timing;

/// <summary>Reads the frame clocks for waits, with the tolerance that float frame lengths need.</summary>
internal static class Clocks
{
    /// <summary>Summed float frame lengths fall a hair short of a round total; a wait that short counts as over.</summary>
    public const double Tolerance = 1e-5;

    public static double Now(TimeKind kind) => kind == TimeKind.Real ? Time.UnscaledTime : Time.ElapsedTime;

    public static bool Reached(TimeKind kind, double dueTime) => Now(kind) + Tolerance >= dueTime;
}
