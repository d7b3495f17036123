using System.Numerics;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Core.Pooling;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Interaction;

namespace Turnkey.Game.World.Buildings;

/// <summary>
/// The pin standing on a building the guard may buy at this prison level: it glows while the money covers the
/// price, and acting on it then opens the purchase. During a fight it is disabled and says so.
/// </summary>
public sealed class BuildPin : Component, IPoolableObject, IActionObject
{
    private Action<BuildingConfig, BuildPin>? _onAction;
    private bool _canBuild = true;
    private LocalizedString _label;

    public required BuildingObjectOffScreenTarget OffScreenTarget { get; init; }

    /// <summary>The glow shown while the building can be bought.</summary>
    public required GameObject ReadyVfx { get; init; }

    /// <summary>The title while pins are disabled by a fight.</summary>
    public required LocalizedString DisabledInteractionDataLabel { get; init; }

    public required ScaleAnimator ScaleAnimator { get; init; }

    public BuildingConfig? BuildingConfig { get; private set; }

    public bool IsInteractionDataEnabled { get; private set; } = true;

    public bool CanBuild => _canBuild;

    /// <summary>Whether the guard's aim is on the pin.</summary>
    public bool IsHighlighted { get; private set; }

    public LocalizedString Title => _label;

    public bool IsInteractable => true;

    void IPoolableObject.Init()
    {
        Transform.LocalScale = Vector3.One;
        ReadyVfx.SetActive(true);
        IsInteractionDataEnabled = true;
        GameObject.SetActive(true);
    }

    void IPoolableObject.Dispose()
    {
        GameObject.SetActive(false);
        IsHighlighted = false;
        OffScreenTarget.SetVisible(false);
    }

    public void Init(BuildingConfig config, Action<BuildingConfig, BuildPin> onAction)
    {
        BuildingConfig = config;
        _onAction = onAction;
        UpdateLabel();
    }

    public void SetInteractionDataEnabled(bool isEnabled)
    {
        IsInteractionDataEnabled = isEnabled;
        UpdateLabel();
    }

    public void SetCanBuild(bool canBuy)
    {
        _canBuild = canBuy;
        ReadyVfx.SetActive(canBuy);
    }

    public InteractionIcon GetInteractionIconForInteractor() =>
        _canBuild && IsInteractionDataEnabled ? InteractionIcon.Build : InteractionIcon.CantBuild;

    public void PerformAction()
    {
        if (_canBuild && IsInteractionDataEnabled && BuildingConfig is { } config)
        {
            _onAction?.Invoke(config, this);
        }
    }

    public void OnInteractionStarted() => IsHighlighted = true;

    public void OnInteractionFinished() => IsHighlighted = false;

    /// <summary>Shrinks the pin away, then hides it and runs the action.</summary>
    public void Hide(Action? action)
    {
        ReadyVfx.SetActive(false);
        ScaleAnimator.Play(() =>
        {
            GameObject.SetActive(false);
            action?.Invoke();
        });
    }

    private void UpdateLabel()
    {
        if (!IsInteractionDataEnabled)
        {
            _label = DisabledInteractionDataLabel;
        }
        else if (BuildingConfig is { } config)
        {
            _label = config.BuildingPinText.IsEmpty() ? config.LocalizedName : config.BuildingPinText;
        }
    }

    void IInteractableObject.OnInteractionStarted(PlayerInteractionType interactionType) => OnInteractionStarted();

    void IInteractableObject.OnInteractionFinished(PlayerInteractionType interactionType) => OnInteractionFinished();

    InteractionIcon IInteractableObject.GetInteractionIconForInteractor(PlayerObjectsInteractor interactor) => GetInteractionIconForInteractor();
}
