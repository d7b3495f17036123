using System.Numerics;

namespace Strivo.Input.PlayerInput;

/// <summary>What the player's body reads of its controls each frame, whatever the controls are.</summary>
public interface IPlayerInput
{
    /// <summary>Degrees the body turns this frame.</summary>
    float CalculatedHorizontalLookDirection { get; }

    /// <summary>Degrees the camera tilts this frame; positive looks down.</summary>
    float CalculatedVerticalLookDirection { get; }

    float LeanDirection { get; }

    bool IsSprint { get; }

    /// <summary>The wished walk: x to the right, y forward, length at most about 1.</summary>
    Vector2 MoveDirection { get; }

    event Action? OnJumpAction;

    event Action? OnSitAction;
}
