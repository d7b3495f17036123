namespace Turnkey.Game.Player.Combat;

/// <summary>How a blow is struck; the guard's baton always strikes with the right hand.</summary>
public enum AttackType
{
    Body = 0,
    Slap = 1,
    Series = 2,
    RightHand = 3,
}
