using System.Numerics;
using Turnkey.Engine.Scenes;

namespace Turnkey.Game.World.Doors;

/// <summary>One moving leaf of a door: the object that slides and the point it slides to when the door opens.</summary>
public sealed class DoorMovablePart(Transform part, Transform openTransform)
{
    public Transform Part { get; } = part;

    /// <summary>The point whose world position is the open position; it may move with the door's frame.</summary>
    public Transform OpenPosition { get; } = openTransform;

    /// <summary>The world position of the closed leaf, taken when the door is created.</summary>
    public Vector3 ClosedPosition { get; set; }

    public void Init(Vector3 closedPosition) => ClosedPosition = closedPosition;
}
