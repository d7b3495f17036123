namespace Strivo;

/// <summary>The movement states a player's data enables; only walking, jumping and running have states.</summary>
[Flags]
public enum PlayerStates
{
    Move = 1,
    Jump = 2,
    Sit = 4,
    Run = 8,
    Ladder = 16,
    Lean = 32,
}
