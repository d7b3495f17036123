namespace Strivo;

/// <summary>How the player's body is moving now; every change is announced by <see cref="Player.OnMoveCondition"/>.</summary>
public enum MoveConditions
{
    Idle = 0,
    Walk = 1,
    Run = 2,
    Jump = 3,

    /// <summary>Landed after a fall.</summary>
    Fell = 4,

    /// <summary>Airborne.</summary>
    Fall = 5,
    Climb = 6,
    Sit = 7,
    Lean = 8,
}
