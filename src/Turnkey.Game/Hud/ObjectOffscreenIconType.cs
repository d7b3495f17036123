namespace Turnkey.Game.Hud;

/// <summary>The icon an object's HUD marker shows.</summary>
public enum ObjectOffscreenIconType
{
    Take = 0,
    Lock = 1,
    Unlock = 2,
    Alarm = 3,
    Give = 4,
    CombatTarget = 5,
}
