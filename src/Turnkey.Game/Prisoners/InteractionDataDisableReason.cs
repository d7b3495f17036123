namespace Turnkey.Game.Prisoners;

/// <summary>Why the guard cannot act on a prisoner just now.</summary>
public enum InteractionDataDisableReason
{
    InCombat = 0,
    PlayerInCombat = 1,
    WatchingDuel = 2,
}
