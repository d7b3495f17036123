using System.Numerics;
using Turnkey.Engine.Scenes;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>Moves a held object or a prop into a slot and sits it there exactly.</summary>
public static class HeldObject
{
    public static void PutInto(Transform obj, Transform slot)
    {
        obj.SetParent(slot, keepWorld: false);
        obj.LocalPosition = Vector3.Zero;
        obj.LocalRotation = Quaternion.Identity;
    }
}
