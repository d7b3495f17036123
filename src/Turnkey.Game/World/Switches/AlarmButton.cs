using Turnkey.Engine.Localization;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Sound;

namespace Turnkey.Game.World.Switches;

/// <summary>
/// A red button that rings the alarm: gathering areas have one to call the prisoners to a move, and each bought room
/// has a beep button that works only once the room is built. It rings and tells its observers whenever pressed.
/// </summary>
public sealed class AlarmButton : Component, IActionObject
{
    private readonly Observator<IAlarmButtonObserver> _observers = new();

    public required LocalizedString AvailableLabel { get; init; }

    public required LocalizedString NotAvailableLabel { get; init; }

    public OffScreenTarget? OffScreenTarget { get; init; }

    public required AlarmButtonAnimator Animator { get; init; }

    public Action<bool>? Highlighter { get; init; }

    public SFXAudioSource? AudioSource { get; init; }

    public bool IsAvailable { get; private set; } = true;

    public LocalizedString Title => IsAvailable ? AvailableLabel : NotAvailableLabel;

    public bool IsInteractable => true;

    public InteractionIcon GetInteractionIconForInteractor() => IsAvailable ? InteractionIcon.Ring : InteractionIcon.CantRing;

    public void OnInteractionStarted() => Highlighter?.Invoke(true);

    public void OnInteractionFinished() => Highlighter?.Invoke(false);

    /// <summary>Rings, presses the cap and tells every observer, available or not: each listener decides what it means.</summary>
    public void PerformAction()
    {
        AudioSource?.Play();
        Animator.PlayAnimation();
        foreach (var observer in _observers.Observers)
        {
            observer.OnAlarmButtonPressed(this);
        }
    }

    public void SetAvailable(bool isAvailable) => IsAvailable = isAvailable;

    public void AddObserver(IAlarmButtonObserver observer) => _observers.AddObserver(observer);

    public void RemoveObserver(IAlarmButtonObserver observer) => _observers.RemoveObserver(observer);

    void IInteractableObject.OnInteractionStarted(PlayerInteractionType interactionType) => OnInteractionStarted();

    void IInteractableObject.OnInteractionFinished(PlayerInteractionType interactionType) => OnInteractionFinished();

    InteractionIcon IInteractableObject.GetInteractionIconForInteractor(PlayerObjectsInteractor interactor) => GetInteractionIconForInteractor();
}
