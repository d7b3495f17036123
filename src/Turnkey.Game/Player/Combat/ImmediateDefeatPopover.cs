/*
 * Holds a shown flag and a set of observers, and forwards a choice to each observer when
 * SelectRecover or SelectDefeat is called. Neither choice looks at or changes IsShown, so closing
 * is up to the observer, which calls Hide in reply.
 */
using Turnkey.Game.Core;

namespace Turnkey.Game.Player.Combat;

/// <summary>A defeat popover without a face: it shows and hides at once, and a choice is made by calling it.</summary>
public sealed class ImmediateDefeatPopover : IDefeatPopover
{
    private readonly Observator<IGUIDefeatPopoverObserver> _observator = new();

    public bool IsShown { get; private set; }

    public void Show(Action? onCompleted)
    {
        // Set before the callback, so the callback already sees the popover as shown.
        IsShown = true;
        onCompleted?.Invoke();
    }

    public void Hide(Action? onCompleted)
    {
        IsShown = false;
        onCompleted?.Invoke();
    }

    public void AddObserver(IGUIDefeatPopoverObserver observer) => _observator.AddObserver(observer);

    public void RemoveObserver(IGUIDefeatPopoverObserver observer) => _observator.RemoveObserver(observer);

    public void SelectRecover()
    {
        foreach (var observer in _observator.Observers)
        {
            observer.DefeatPopoverSelectedRecover(this);
        }
    }

    public void SelectDefeat()
    {
        foreach (var observer in _observator.Observers)
        {
            observer.DefeatPopoverSelectedDefeat(this);
        }
    }
}
