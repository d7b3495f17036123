namespace Turnkey.Game.Player.Interaction;

/// <summary>The icon the HUD shows beside the crosshair for what the aimed object offers; none is the plain crosshair.</summary>
public enum InteractionIcon
{
    None = 0,
    Take = 1,
    Give = 2,
    CantGive = 3,
    OpenLock = 4,
    CantOpenLock = 5,
    CloseLock = 6,
    Talk = 7,
    Listen = 8,
    Ring = 9,
    CantRing = 10,
    Build = 11,
    CantBuild = 12,
}
