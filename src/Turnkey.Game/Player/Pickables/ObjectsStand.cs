using System.Numerics;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Interaction;

namespace Turnkey.Game.Player.Pickables;

/// <summary>A rack of slots that objects are stood in, filled from the first: the aim selects it, the action key does nothing on it.</summary>
public sealed class ObjectsStand : Component, IInteractableObject
{
    private int _currentIndex;

    public LocalizedString Title { get; init; }

    public required IReadOnlyList<Transform> Containers { get; init; }

    public bool IsInteractable => true;

    /// <summary>Every slot is filled.</summary>
    public bool IsFool => _currentIndex >= Containers.Count;

    public event Action? OnItemRemoved;

    public int GetObjectsCount() => _currentIndex;

    public void OnInteractionStarted(PlayerInteractionType interactionType)
    {
    }

    public void OnInteractionFinished(PlayerInteractionType interactionType)
    {
    }

    public InteractionIcon GetInteractionIconForInteractor(PlayerObjectsInteractor interactor) => InteractionIcon.Give;

    /// <summary>Stands the object in the next free slot; a full stand takes nothing.</summary>
    public void PutObject(PickableObject obj)
    {
        if (IsFool)
        {
            return;
        }

        obj.Transform.SetParent(Containers[_currentIndex], keepWorld: false);
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalRotation = Quaternion.Identity;
        _currentIndex++;
    }

    /// <summary>Takes out the object of the last filled slot, which stays where it is; none when empty.</summary>
    public PickableObject? RemoveObject()
    {
        if (_currentIndex == 0)
        {
            return null;
        }

        var slot = Containers[_currentIndex - 1];
        var obj = slot.ChildCount > 0 ? slot.GetChild(0).GameObject.GetComponent<PickableObject>() : null;
        _currentIndex--;
        OnItemRemoved?.Invoke();
        return obj;
    }

    protected override void Awake()
    {
        _currentIndex = 0;
        while (_currentIndex < Containers.Count && Containers[_currentIndex].ChildCount > 0)
        {
            Containers[_currentIndex].GetChild(0).GameObject.GetComponent<PickableObject>()?.OnPicked();
            _currentIndex++;
        }
    }
}
