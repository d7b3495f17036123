namespace Turnkey.Game.Player.Combat;

/// <summary>What the guard's fighting shows on the interface: the fight view with his health, the HUD itself, the defeat popover.</summary>
public interface IPlayerCombatGui
{
    IDefeatPopover DefeatPopover { get; }

    void SetCombatUIShown(bool isShown);

    /// <summary>Shows <paramref name="current"/> of <paramref name="max"/> on the fight view.</summary>
    void SetCombatHealth(int current, int max);

    void SetHUDHidden(bool isHidden, bool animated);
}
