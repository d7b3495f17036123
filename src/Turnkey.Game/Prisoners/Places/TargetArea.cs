/*
 * Passes the guard's entry into a trigger collider on to registered observers, gated by one flag
 * that starts false, so nothing is announced until SetActive(true) is called.
 */
using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Interaction;

namespace Turnkey.Game.Prisoners.Places;

/// <summary>A zone on the floor that, while it is shown, tells its observers when the guard steps into it.</summary>
public sealed class TargetArea : Component, ITriggerListener
{
    private readonly Observator<ITargetAreaObserver> _observator = new();
    private bool _isActive;

    /// <summary>What shows the zone while it is active.</summary>
    public GameObject? View { get; init; }

    public Collider? AreaCollider { get; init; }

    public OffScreenTarget? OffScreenTarget { get; init; }

    public bool IsActive => _isActive;

    /// <summary>
    /// Sets the flag, view and collider together; the last two are optional, and until the first
    /// call they keep the state they were set up with.
    /// </summary>
    public void SetActive(bool isActive)
    {
        _isActive = isActive;
        View?.SetActive(isActive);
        if (AreaCollider is { } collider)
        {
            collider.Enabled = isActive;
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        // The search climbs from the entering collider, so one on a child of the guard's object
        // counts, while a prisoner's finds no player and is dropped.
        if (!_isActive || other.GetComponentInParent<PlayerObjectsInteractor>() is not { } player)
        {
            return;
        }

        foreach (var observer in _observator.Observers)
        {
            observer.OnTargetAreaPlayerEnter(this, player);
        }
    }

    /// <summary>
    /// Leaving changes nothing, as no presence is remembered: a guard who steps out and back in is
    /// announced again.
    /// </summary>
    public void OnTriggerExit(Collider other)
    {
    }

    public void AddObserver(ITargetAreaObserver observer) => _observator.AddObserver(observer);

    public void RemoveObserver(ITargetAreaObserver observer) => _observator.RemoveObserver(observer);
}
