using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.Timing;
using EngineInput = Turnkey.Engine.Input.Input;

namespace Strivo.Input.PlayerInput;

/// <summary>
/// The keyboard-and-mouse source: Space jumps, Left Control sits, Left Shift sprints, the movement axes walk,
/// the mouse looks and Q and E lean. It reads nothing while the pointer is free.
/// </summary>
public sealed class OldPlayerInputHandler : PlayerInputHandler
{
    /// <summary>
    /// The frame rate at which one unit of sensitivity was tuned. The mouse gives a distance a frame, so its look
    /// is scaled by the frame's share of this rate, which keeps the turn per pixel the same at any frame rate.
    /// </summary>
    public const float ReferenceFrameRate = 60f;

    /// <summary>
    /// The mouse's share of the look sensitivity. One sensitivity serves both controls: touch turns its value in
    /// degrees for each pixel the finger moves, the mouse a fifth of that, so 0.15 is about 0.18 degrees a pixel.
    /// </summary>
    public const float MouseLookScale = 0.2f;

    private const float ZeroSquared = 1e-10f;

    private Vector2 previousMoveInput;
    private PointerOwner? pointer;

    public override float DeltaTimeMultiplier => Time.DeltaTime * ReferenceFrameRate * MouseLookScale;

    /// <summary>The pointer's owner on this object, added when missing.</summary>
    public PointerOwner Pointer => pointer ??= GetComponent<PointerOwner>() ?? GameObject.Add(new PointerOwner());

    /// <summary>Captures the pointer, unless something holds it free.</summary>
    public override void SetupCursor() => Pointer.UseKeyboardMouse();

    protected override void Update()
    {
        if (!IsInputEnabled)
        {
            return;
        }

        if (!Pointer.IsCaptured)
        {
            Idle();
            return;
        }

        if (EngineInput.GetKeyDown(Key.Space))
        {
            SetJumpInput();
        }

        if (EngineInput.GetKeyDown(Key.LeftControl))
        {
            SetSitInput();
        }

        ReadSprint();
        ReadMove();
        ReadLean();
        if (Pointer.IsLooking)
        {
            ReadLook();
        }
        else
        {
            SetLookInput(Vector2.Zero);
        }
    }

    private void Idle()
    {
        previousMoveInput = Vector2.Zero;
        MoveDirection = Vector2.Zero;
        IsSprint = false;
        LeanDirection = 0f;
        SetLookInput(Vector2.Zero);
    }

    private void ReadSprint()
    {
        if (EngineInput.GetKey(Key.LeftShift))
        {
            IsSprint = true;
        }
        else if (EngineInput.GetKeyUp(Key.LeftShift))
        {
            IsSprint = false;
        }
    }

    private void ReadMove()
    {
        var move = new Vector2(EngineInput.GetAxis("Horizontal"), EngineInput.GetAxis("Vertical"));
        var isMoving = move.LengthSquared() >= ZeroSquared;
        if (previousMoveInput.LengthSquared() >= ZeroSquared && !isMoving)
        {
            MoveDirection = Vector2.Zero;
        }

        previousMoveInput = move;
        if (isMoving)
        {
            MoveDirection = move;
        }
    }

    private void ReadLook()
    {
        var deltaTime = Time.DeltaTime;
        var x = EngineInput.GetAxis("Mouse X") / deltaTime;
        var y = EngineInput.GetAxis("Mouse Y") / deltaTime;

        // A frame of no time gives 0/0 or an infinite speed; the last speed is kept rather than spoiling the view.
        if (float.IsFinite(x) && float.IsFinite(y))
        {
            SetLookInput(new Vector2(x, -y));
        }
    }

    private void ReadLean()
    {
        if (EngineInput.GetKey(Key.Q))
        {
            LeanDirection = -1f;
        }
        else if (EngineInput.GetKey(Key.E))
        {
            LeanDirection = 1f;
        }
        else
        {
            LeanDirection = 0f;
        }
    }
}
