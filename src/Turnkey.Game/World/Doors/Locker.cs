using Turnkey.Engine.Localization;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Sound;
using Turnkey.Game.World.Buildings;

namespace Turnkey.Game.World.Doors;

/// <summary>
/// The lock switch beside a door that the guard works with the action key: it opens a closed door and closes an
/// open one while it is allowed to, lights its lamps by the door's state, and names what it does.
/// </summary>
public sealed class Locker : Component, IActionObject
{
    private bool _isOpen;

    public required Material OpenMaterial { get; init; }

    public required Material ClosedMaterial { get; init; }

    public required LocalizedString OpenTitle { get; init; }

    public required LocalizedString CloseTitle { get; init; }

    public required LocalizedString CantOpenTitle { get; init; }

    public bool CanOpen { get; private set; } = true;

    /// <summary>Names the door in what the guard is counted doing.</summary>
    public string AnalyticsID { get; init; } = "";

    /// <summary>The lamps that show the door's state.</summary>
    public IReadOnlyList<MeshRenderer> MeshRenderers { get; init; } = [];

    /// <summary>The door this lock works; the door hands itself over when it is created.</summary>
    public Door? Door { get; set; }

    public OffScreenTarget? OffScreenTarget { get; init; }

    public SFXAudioSource? AudioSource { get; init; }

    /// <summary>Switches the aim highlight on and off.</summary>
    public Action<bool>? Highlighter { get; init; }

    public BuildingInteractionData? InteractionData { get; private set; }

    public LocalizedString Title { get; private set; }

    public bool IsInteractable => true;

    public bool IsOpen => _isOpen;

    /// <summary>Raised with the lock's analytics name when the guard opens the door through it.</summary>
    public event Action<string>? OpenedThroughLock;

    /// <summary>The guard works the lock: it clicks, and when it may open it moves the door the other way.</summary>
    public void PerformAction()
    {
        AudioSource?.Play();
        if (!_isOpen && !CanOpen)
        {
            return;
        }

        if (Door is null)
        {
            return;
        }

        if (!Door.IsOpen)
        {
            OpenedThroughLock?.Invoke(AnalyticsID);
        }

        Door.ChangeStatus(!Door.IsOpen, false);
    }

    public void SyncStatus(bool isOpen)
    {
        _isOpen = isOpen;
        UpdateTitle();
        foreach (var renderer in MeshRenderers)
        {
            renderer.Material = isOpen ? OpenMaterial : ClosedMaterial;
        }
    }

    public void SetCanOpen(bool isCanOpen)
    {
        CanOpen = isCanOpen;
        UpdateTitle();
    }

    /// <summary>What the crosshair shows at the lock while its building is not built; none once built.</summary>
    public void SetInteractionData(BuildingInteractionData? data) => InteractionData = data;

    public InteractionIcon GetInteractionIconForInteractor()
    {
        if (InteractionData is not null)
        {
            return InteractionData.InteractionIcon;
        }

        return _isOpen ? InteractionIcon.CloseLock : CanOpen ? InteractionIcon.OpenLock : InteractionIcon.CantOpenLock;
    }

    public void OnInteractionStarted() => Highlighter?.Invoke(true);

    public void OnInteractionFinished() => Highlighter?.Invoke(false);

    protected override void Start() => UpdateTitle();

    private void UpdateTitle() => Title = _isOpen ? CloseTitle : CanOpen ? OpenTitle : CantOpenTitle;

    void IInteractableObject.OnInteractionStarted(PlayerInteractionType interactionType) => OnInteractionStarted();

    void IInteractableObject.OnInteractionFinished(PlayerInteractionType interactionType) => OnInteractionFinished();

    InteractionIcon IInteractableObject.GetInteractionIconForInteractor(PlayerObjectsInteractor interactor) => GetInteractionIconForInteractor();
}
