using System.Numerics;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Sound;
using Turnkey.Game.World.Doors;

namespace Turnkey.Game.World.Switches;

/// <summary>
/// The lever in the cells room that opens or closes every cell door at once, each after a small random delay,
/// with a lamp for each state; tasks watch it, and the cells room closes it behind the guard when a stage asks.
/// </summary>
public sealed class MainGatesLever : Component, IActionObject
{
    public const float DefaultAnimationDuration = 0.5f;

    private Material? _openMaterial;
    private Material? _closedMaterial;
    private Tween _turn;

    /// <summary>The handle's local rotation, in degrees, while the gates are open.</summary>
    public required Vector3 OpenRotation { get; init; }

    public required Vector3 ClosedRotation { get; init; }

    /// <summary>The unlit look of a lamp.</summary>
    public required Material DefaultMaterial { get; init; }

    public required MeshRenderer OpenIndicatorMesh { get; init; }

    public required MeshRenderer ClosedIndicatorMesh { get; init; }

    public required Transform LeverTransform { get; init; }

    public float AnimationDuration { get; init; } = DefaultAnimationDuration;

    /// <summary>Every cell door, built or not: an unbuilt cell's door is locked and ignores the lever.</summary>
    public required IReadOnlyList<Door> Doors { get; init; }

    public OffScreenTarget? OpenOffScreenTarget { get; init; }

    public OffScreenTarget? CloseOffScreenTarget { get; init; }

    public Action<bool>? Highligher { get; init; }

    public SFXAudioSource? OpenAudioSource { get; init; }

    public SFXAudioSource? CloseAudioSource { get; init; }

    public required LocalizedString OpenLabel { get; init; }

    public required LocalizedString CloseLabel { get; init; }

    public bool IsOpened { get; private set; }

    public LocalizedString Title => IsOpened ? CloseLabel : OpenLabel;

    public bool IsInteractable => true;

    /// <summary>Raised with the new state when the guard pulls the lever.</summary>
    public event Action<bool>? OnLevelToggled;

    public InteractionIcon GetInteractionIconForInteractor() => IsOpened ? InteractionIcon.CloseLock : InteractionIcon.OpenLock;

    public void OnInteractionStarted() => Highligher?.Invoke(true);

    public void OnInteractionFinished() => Highligher?.Invoke(false);

    /// <summary>The guard pulls the lever: every cell door moves to the other state.</summary>
    public void PerformAction()
    {
        IsOpened = !IsOpened;
        (IsOpened ? OpenAudioSource : CloseAudioSource)?.Play();
        foreach (var door in Doors)
        {
            door.ChangeStatus(IsOpened, true);
        }

        UpdateIndicators();
        _turn.Kill();
        _turn = LeverTransform.LocalRotateTo(IsOpened ? OpenRotation : ClosedRotation, AnimationDuration).SetLink(this);
        OnLevelToggled?.Invoke(IsOpened);
    }

    /// <summary>Shows a state at once without moving any door, sounding or telling anyone.</summary>
    public void SetOpenedStatus(bool isCellsOpened)
    {
        IsOpened = isCellsOpened;
        _turn.Kill();
        LeverTransform.LocalRotation = Rotations.Euler(IsOpened ? OpenRotation : ClosedRotation);
        UpdateIndicators();
    }

    /// <summary>Closes every cell door quietly; doors already closed stay as they are.</summary>
    public void SetClosed()
    {
        SetOpenedStatus(false);
        foreach (var door in Doors)
        {
            door.ChangeStatus(false, true);
        }
    }

    protected override void Awake()
    {
        _openMaterial = OpenIndicatorMesh.Material;
        _closedMaterial = ClosedIndicatorMesh.Material;
        Highligher?.Invoke(false);
    }

    private void UpdateIndicators()
    {
        OpenIndicatorMesh.Material = IsOpened ? _openMaterial ?? DefaultMaterial : DefaultMaterial;
        ClosedIndicatorMesh.Material = IsOpened ? DefaultMaterial : _closedMaterial ?? DefaultMaterial;
    }

    void IInteractableObject.OnInteractionStarted(PlayerInteractionType interactionType) => OnInteractionStarted();

    void IInteractableObject.OnInteractionFinished(PlayerInteractionType interactionType) => OnInteractionFinished();

    InteractionIcon IInteractableObject.GetInteractionIconForInteractor(PlayerObjectsInteractor interactor) => GetInteractionIconForInteractor();
}
