using System.Numerics;
using Turnkey.Engine.Scenes;

namespace Turnkey.Game.Player.Pickables;

/// <summary>A carried object with slots that other objects are put into, filled in order: the tray is one.</summary>
public class ContainerObject : PickableObject
{
    protected readonly List<PickableObject> _objects = [];

    /// <summary>The slots, filled from the first.</summary>
    public IReadOnlyList<Transform> Containers { get; init; } = [];

    public IReadOnlyList<PickableObject> Objects => _objects;

    public bool CanPutObject() => _objects.Count < Containers.Count;

    /// <summary>Puts the object into the next free slot, at the slot's own place and turn; the caller checks for room first.</summary>
    public void PutObject(PickableObject obj)
    {
        var slot = Containers[_objects.Count];
        obj.Transform.SetParent(slot, keepWorld: false);
        obj.Transform.LocalScale = Vector3.One;
        obj.Transform.LocalRotation = Quaternion.Identity;
        obj.Transform.LocalPosition = Vector3.Zero;
        _objects.Add(obj);
        obj.OnPicked();
    }

    /// <summary>Takes out the object put in last, which stays where it is; none when empty.</summary>
    public PickableObject? RemoveFirstObject()
    {
        if (_objects.Count == 0)
        {
            return null;
        }

        var last = _objects[^1];
        _objects.RemoveAt(_objects.Count - 1);
        return last;
    }

    /// <summary>Forgets every object put in; they stay where they are.</summary>
    public void RemoveAllObjects() => _objects.Clear();
}
