using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;

namespace Strivo.Input.PlayerInput;

/// <summary>
/// One source of the player's input: it keeps the readings that the body asks for and raises the jump and sit
/// events. The look reading is a raw speed scaled here by the sensitivity.
/// </summary>
public abstract class PlayerInputHandler : Component, IPlayerInput
{
    private const float MaxLean = 1f;

    private bool isInputEnabled = true;
    private Vector2 lookDirection;
    private SensitiveData sensitiveData = new();

    public event Action? OnJumpAction;

    public event Action? OnSitAction;

    public float LeanDirection { get; protected set; }

    public bool IsSprint { get; protected set; }

    public Vector2 MoveDirection { get; protected set; }

    public float CalculatedHorizontalLookDirection => lookDirection.X * sensitiveData.Sensitivity * DeltaTimeMultiplier;

    public float CalculatedVerticalLookDirection => lookDirection.Y * sensitiveData.Sensitivity * DeltaTimeMultiplier;

    /// <summary>Whether the source reads its controls; switching it off also stops the walk.</summary>
    public bool IsInputEnabled
    {
        get => isInputEnabled;
        set
        {
            isInputEnabled = value;
            if (!value)
            {
                MoveDirection = Vector2.Zero;
            }
        }
    }

    /// <summary>The raw look speed before sensitivity.</summary>
    public Vector2 LookDirection => lookDirection;

    /// <summary>What the raw look speed is multiplied by to give this frame's angle.</summary>
    public virtual float DeltaTimeMultiplier => Time.DeltaTime;

    /// <summary>Sets the pointer the way this source wants it.</summary>
    public virtual void SetupCursor()
    {
    }

    public void Initialization(SensitiveData data) => sensitiveData = data;

    public void SetMoveInput(Vector2 move) => MoveDirection = move;

    public void SetLookInput(Vector2 look) => lookDirection = look;

    public void SetSprintInput(bool isSprint) => IsSprint = isSprint;

    public void SetJumpInput() => OnJumpAction?.Invoke();

    public void SetSitInput() => OnSitAction?.Invoke();

    public void SetLeanDirection(float lean) => LeanDirection = Math.Clamp(lean, -MaxLean, MaxLean);
}
