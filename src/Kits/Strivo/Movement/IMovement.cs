using System.Numerics;

namespace Strivo.Movement;

/// <summary>Turns the movement states' wishes into one move of the body a frame.</summary>
public interface IMovement
{
    bool IsEnabled { get; set; }

    bool IsLockGravity { get; set; }

    /// <summary>Wishes a horizontal velocity: a direction in the body's own frame and a speed in metres a second.</summary>
    void MoveHorizontal(Vector3 direction, float speed);

    /// <summary>Sets the vertical speed: the direction's normalised y times the speed.</summary>
    void MoveVertical(Vector3 direction, float speed);

    /// <summary>Applies gravity and moves the body once.</summary>
    void MoveUpdate();
}
