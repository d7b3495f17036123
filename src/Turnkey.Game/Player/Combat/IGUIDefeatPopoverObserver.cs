namespace Turnkey.Game.Player.Combat;

/// <summary>Hears the choice made on the defeat popover.</summary>
public interface IGUIDefeatPopoverObserver
{
    /// <summary>The guard gets up where he fell.</summary>
    void DefeatPopoverSelectedRecover(IDefeatPopover popover);

    /// <summary>The guard wakes up in the cells room.</summary>
    void DefeatPopoverSelectedDefeat(IDefeatPopover popover);
}
