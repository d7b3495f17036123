using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.World.Buildings;

namespace Turnkey.Game.World.Facilities;

/// <summary>The vending machine in the yard: where a prisoner stands to buy, and what it sells.</summary>
public sealed class VendingMachine : Component, IPurchasablePrisonObjectHandler
{
    public required GameObject View { get; init; }

    /// <summary>What the machine sells, a pickable object; each sale is a new one, not a pooled one.</summary>
    public required Template ProductTemplate { get; init; }

    public required Transform PrisonerPoint { get; init; }

    public bool IsAvailable { get; private set; } = true;

    public event Action? OnObjectAvailable;

    public void SetInteractionData(BuildingInteractionData? data)
    {
    }

    public void SetAsBuilt(bool isBuilt, bool isAnimated)
    {
        View.SetActive(isBuilt);
        if (isAnimated)
        {
            View.GetComponent<BuildAnimator>()?.SetTrigger(BuildAnimator.BuiltTrigger);
        }
    }

    public void SetAvailability(bool isAvailable)
    {
        IsAvailable = isAvailable;
        if (isAvailable)
        {
            OnObjectAvailable?.Invoke();
        }
    }

    /// <summary>A new product at the machine, already taken by whoever bought it.</summary>
    public GameObject GetProduct()
    {
        var scene = GameObject.Scene ?? throw new InvalidOperationException($"{Name} is in no scene");
        var product = ProductTemplate.Instantiate(scene, Transform.Position, Quaternion.Identity);
        product.RequireComponent<PickableObject>().OnPicked();
        return product;
    }
}
