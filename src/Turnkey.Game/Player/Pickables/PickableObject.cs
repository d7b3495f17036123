using System.Numerics;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core;
using Turnkey.Game.Core.Pooling;
using Turnkey.Game.Core.Tracking;

namespace Turnkey.Game.Player.Pickables;

/// <summary>
/// An object the guard or a prisoner carries. It keeps its collection state and tells its observers of every
/// change (shelves, the tray stack and the collection system put stray objects back by it), and switches its
/// physics between carried and free. Its rigid body, collider and room tracker are found on its own object.
/// </summary>
public class PickableObject : Component, IPoolableObject
{
    /// <summary>How fast a thrown object leaves the hand, per unit of the throw's direction.</summary>
    public const float ThrowSpeed = 7f;

    private readonly Observator<IPickableObjectStateObserver> _observator = new();
    private MovementTracker? movementTracker;
    private bool _isInteractable = true;

    public LocalizedString Title { get; init; }

    public CollectableObjectState CurrentState { get; private set; } = CollectableObjectState.NotActive;

    public Rigidbody? RigidbodyComponent => GetComponent<Rigidbody>();

    public Collider? ColliderComponent => GetComponent<Collider>();

    /// <summary>Which room the object lies in; made on the object when it has none.</summary>
    public MovementTracker MovementTracker => movementTracker ??= GetComponent<MovementTracker>() ?? GameObject.Add(new MovementTracker());

    public bool IsInteractable
    {
        get => _isInteractable;
        set => _isInteractable = value;
    }

    public void SetState(CollectableObjectState state)
    {
        if (state == CurrentState)
        {
            return;
        }

        CurrentState = state;
        foreach (var observer in _observator.Observers)
        {
            observer.PickableObjectStateChanged(this, state);
        }
    }

    public void AddStateObserver(IPickableObjectStateObserver observer) => _observator.AddObserver(observer);

    public void RemoveStateObserver(IPickableObjectStateObserver observer) => _observator.RemoveObserver(observer);

    public virtual void OnPicked()
    {
        if (RigidbodyComponent is { } body)
        {
            body.IsKinematic = true;
        }

        if (ColliderComponent is { } collider)
        {
            collider.Enabled = false;
        }

        SetState(CollectableObjectState.Picked);
    }

    public virtual void Throw(Vector3 direction)
    {
        Release();
        if (RigidbodyComponent is { } body)
        {
            body.Velocity = direction * ThrowSpeed;
        }
    }

    public virtual void FallDown() => Release();

    public virtual void Init()
    {
        if (RigidbodyComponent is { } body && !body.IsKinematic)
        {
            body.Velocity = Vector3.Zero;
        }

        GameObject.SetActive(true);
        if (ColliderComponent is { } collider)
        {
            collider.Enabled = true;
        }

        SetState(CollectableObjectState.Ready);
    }

    public virtual void Dispose()
    {
        SetState(CollectableObjectState.NotActive);
        if (RigidbodyComponent is { } body && !body.IsKinematic)
        {
            body.Velocity = Vector3.Zero;
        }

        GameObject.SetActive(false);
    }

    private void Release()
    {
        Transform.SetParent(null, keepWorld: true);
        if (RigidbodyComponent is { } body)
        {
            body.IsKinematic = false;
        }

        if (ColliderComponent is { } collider)
        {
            collider.Enabled = true;
        }

        SetState(CollectableObjectState.Leaved);
    }
}
