namespace Turnkey.Game.Configs.Icons;

/// <summary>What an off-screen marker asks the guard to do there.</summary>
public enum ObjectOffscreenIconType
{
    Take = 0,
    Lock = 1,
    Unlock = 2,
    Alarm = 3,
    Give = 4,
    CombatTarget = 5,
}
