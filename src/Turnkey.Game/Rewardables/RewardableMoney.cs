using System.Numerics;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core.Pooling;
using Turnkey.Game.Player.Interaction;

namespace Turnkey.Game.Rewardables;

/// <summary>
/// A bundle of money lying in a room, taken by watching a rewarded ad. The guard aims at it and acts on it like a
/// lever; it only says that it was acted on, and its controller decides what follows.
/// </summary>
public sealed class RewardableMoney : Component, IActionObject, IPoolableObject
{
    /// <summary>The name shown while the guard aims at it.</summary>
    public LocalizedString Title { get; set; }

    public bool IsInteractable { get; set; } = true;

    /// <summary>The amount it pays.</summary>
    public int MoneyReward { get; set; }

    /// <summary>Raised when the guard acts on the pickup.</summary>
    public event Action<RewardableMoney>? OnInteract;

    public void PerformAction() => OnInteract?.Invoke(this);

    public void OnInteractionStarted(PlayerInteractionType interactionType)
    {
    }

    public void OnInteractionFinished(PlayerInteractionType interactionType)
    {
    }

    public InteractionIcon GetInteractionIconForInteractor(PlayerObjectsInteractor interactor) => InteractionIcon.Take;

    /// <summary>Sets the amount and puts the pickup exactly at its placement point.</summary>
    public void Init(int moneyCount, Transform container)
    {
        MoneyReward = moneyCount;
        Transform.SetParent(container, keepWorld: false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalScale = Vector3.One;
    }

    public void Init() => GameObject.SetActive(true);

    public void Dispose() => GameObject.SetActive(false);
}
