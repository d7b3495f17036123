using System.Numerics;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core;
using Turnkey.Game.Core.Pooling;
using Turnkey.Game.Core.Tracking;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Sound;

namespace Turnkey.Game.Player.Pickables;

/// <summary>
/// An object the guard or a prisoner carries. It keeps its collection state and tells its observers of every
/// change (shelves, the tray stack and the collection system put stray objects back by it), switches its
/// physics between carried and free, and lights up while the guard aims at it. Its rigid body, collider, room
/// tracker and highlighter are found on its own object.
/// </summary>
public class PickableObject : Component, IPoolableObject, IInteractableObject, ICollisionListener
{
    /// <summary>How fast a thrown object leaves the hand, per unit of the throw's direction.</summary>
    public const float ThrowSpeed = 7f;

    private readonly Observator<IPickableObjectStateObserver> _observator = new();
    private MovementTracker? movementTracker;
    private ObjectHighligher? highlighter;
    private bool _isInteractable = true;
    private bool _isWaitingForCollision;

    public LocalizedString Title { get; init; }

    /// <summary>The object's name in analytics events.</summary>
    public string AnaliticsID { get; set; } = "";

    /// <summary>The object can be taken only into a held container, as food onto a tray.</summary>
    public bool IsPickableOnlyToContainer { get; init; }

    /// <summary>The sound of its first knock after a throw.</summary>
    public SFXAudioSource? AudioSource { get; init; }

    public OffScreenTarget? OffScreenTarget { get; init; }

    public CollectableObjectState CurrentState { get; private set; } = CollectableObjectState.NotActive;

    public Rigidbody? RigidbodyComponent => GetComponent<Rigidbody>();

    public Collider? ColliderComponent => GetComponent<Collider>();

    /// <summary>Which room the object lies in; made on the object when it has none.</summary>
    public MovementTracker MovementTracker => movementTracker ??= GetComponent<MovementTracker>() ?? GameObject.Add(new MovementTracker());

    /// <summary>The outline shown while aimed at; made on the object when it has none.</summary>
    public ObjectHighligher Highlighter => highlighter ??= GetComponent<ObjectHighligher>() ?? GameObject.Add(new ObjectHighligher());

    public bool IsInteractable
    {
        get => _isInteractable;
        set
        {
            _isInteractable = value;
            if (!value)
            {
                Highlighter.SetHighlighted(false, HighlighterColor.Normal);
            }
        }
    }

    public void OnInteractionStarted(PlayerInteractionType interactionType)
    {
        if (_isInteractable)
        {
            Highlighter.SetHighlighted(true, HighlighterColor.Normal);
        }
    }

    public void OnInteractionFinished(PlayerInteractionType interactionType)
    {
        if (_isInteractable)
        {
            Highlighter.SetHighlighted(false, HighlighterColor.Normal);
        }
    }

    public InteractionIcon GetInteractionIconForInteractor(PlayerObjectsInteractor interactor) => InteractionIcon.Take;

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

    /// <summary>Carried or put away: it stops moving and colliding and no longer lights up.</summary>
    public virtual void OnPicked()
    {
        _isWaitingForCollision = false;
        Highlighter.SetHighlighted(false, HighlighterColor.Normal);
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
        _isWaitingForCollision = true;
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

    void ICollisionListener.OnCollisionEnter(Collision collision)
    {
        if (!_isWaitingForCollision)
        {
            return;
        }

        _isWaitingForCollision = false;
        AudioSource?.Play();
    }

    private void Release()
    {
        Transform.SetParent(null, keepWorld: true);
        if (RigidbodyComponent is { } body)
        {
            body.IsKinematic = false;

            // A throw from close to a wall must not carry the object through it and out of the prison.
            body.ContinuousCollision = true;
        }

        if (ColliderComponent is { } collider)
        {
            collider.Enabled = true;
        }

        SetState(CollectableObjectState.Leaved);
    }
}
