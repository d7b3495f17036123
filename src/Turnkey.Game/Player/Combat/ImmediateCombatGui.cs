namespace Turnkey.Game.Player.Combat;

/// <summary>
/// The guard's combat HUD reduced to its state, for a scene without the drawn HUD: it remembers whether the combat
/// view and the HUD are shown and the health last shown, and its defeat popover opens and closes at once.
/// </summary>
public sealed class ImmediateCombatGui : IPlayerCombatGui
{
    public ImmediateDefeatPopover Popover { get; } = new();

    public IDefeatPopover DefeatPopover => Popover;

    public bool IsCombatUIShown { get; private set; }

    public bool IsHUDHidden { get; private set; }

    public (int Current, int Max)? ShownHealth { get; private set; }

    public void SetCombatUIShown(bool isShown) => IsCombatUIShown = isShown;

    public void SetCombatHealth(int current, int max) => ShownHealth = (current, max);

    public void SetHUDHidden(bool isHidden, bool animated) => IsHUDHidden = isHidden;
}
