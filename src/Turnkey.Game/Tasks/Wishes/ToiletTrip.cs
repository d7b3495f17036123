using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Hud;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.World.Cells;
using Turnkey.Game.World.Furniture;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>What the toilet task's steps share: the way point the guard leads to, and the cell door's marker.</summary>
public static class ToiletTrip
{
    /// <summary>Puts the prison's one way point into a room's place for it and shows it; false when either is missing.</summary>
    public static bool ShowWayPointIn(WayPoint? wayPoint, Transform? container)
    {
        if (wayPoint is null || container is null)
        {
            return false;
        }

        var transform = wayPoint.Transform;
        transform.SetParent(container, keepWorld: false);
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
        wayPoint.GameObject.SetActive(true);
        return true;
    }

    public static void HideWayPoint(WayPoint? wayPoint) => wayPoint?.GameObject.SetActive(false);

    /// <summary>While the prisoner's cell door is shut the step points at its locker; an open door needs no marker.</summary>
    public static void PointAtDoor(PrisonTaskStep step, Cell? cell)
    {
        OffScreenTarget? marker = cell is { IsOpened: false } ? cell.LeverOffScreenTarget : null;
        step.SetOffscreenTarget(marker);
    }
}
