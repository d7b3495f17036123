namespace Turnkey.Game.Player.Combat;

/// <summary>The popover shown when the guard goes down: recover on the spot, or wake up in the cells room.</summary>
public interface IDefeatPopover
{
    void Show(Action? onCompleted);

    void Hide(Action? onCompleted);

    void AddObserver(IGUIDefeatPopoverObserver observer);

    void RemoveObserver(IGUIDefeatPopoverObserver observer);
}
