namespace Turnkey.Engine.Timing;

/// <summary>Which clock a wait runs on: scaled game time, which stops at time scale 0, or the host's real time.</summary>
public enum TimeKind
{
    Scaled,
    Real,
}
