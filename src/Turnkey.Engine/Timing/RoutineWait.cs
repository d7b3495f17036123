namespace Turnkey.Engine.Timing;

/// <summary>What a routine waits for before it goes on.</summary>
internal enum RoutineWait
{
    NextFrame,
    ScaledTime,
    RealTime,
    Until,
    While,
    Routine,
}
