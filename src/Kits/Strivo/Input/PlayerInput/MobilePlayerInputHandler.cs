using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.UI.Widgets;
using EngineInput = Turnkey.Engine.Input.Input;

namespace Strivo.Input.PlayerInput;

/// <summary>
/// The touch source: the floating stick walks, the look field looks, the run field sprints and the jump button
/// jumps. It lives on an object of its own that is shown with touch controls and hidden otherwise.
/// </summary>
public sealed class MobilePlayerInputHandler : PlayerInputHandler
{
    private Joystick? joystick;
    private RunField? runField;

    /// <summary>The body's tuning, which says whether the jump button and the run field are wanted.</summary>
    public required PlayerData PlayerData { get; init; }

    public required Joystick Joystick
    {
        get => joystick ?? throw Unwired(nameof(Joystick));
        init => joystick = value;
    }

    public required RunField RunField
    {
        get => runField ?? throw Unwired(nameof(RunField));
        init => runField = value;
    }

    public required TouchField TouchField { get; init; }

    public required Button JumpButton { get; init; }

    /// <summary>Lets go of the stick and the look field at once, as when a screen covers the controls.</summary>
    public void ResetInput()
    {
        Joystick.OnPointerUp(null);
        TouchField.Release();
    }

    public void SetJoystickWithRunField(Joystick newJoystick, RunField newRunField)
    {
        Joystick.OnJoystickDragged -= SetMoveInput;
        joystick = newJoystick;
        runField = newRunField;
        newJoystick.OnJoystickDragged += SetMoveInput;
    }

    /// <summary>With touch controls the pointer is free.</summary>
    public override void SetupCursor() => EngineInput.LockState = CursorLockMode.None;

    protected override void Start()
    {
        // The body's state machine has a jump and a run state exactly when its data enables them.
        JumpButton.GameObject.SetActive(PlayerData.AvailablePlayerStates.HasFlag(PlayerStates.Jump));
        RunField.GameObject.SetActive(PlayerData.AvailablePlayerStates.HasFlag(PlayerStates.Run));
    }

    protected override void OnEnable()
    {
        JumpButton.OnClick.AddListener(SetJumpInput);
        Joystick.OnJoystickDragged += SetMoveInput;
    }

    protected override void OnDisable()
    {
        JumpButton.OnClick.RemoveAllListeners();
        Joystick.OnJoystickDragged -= SetMoveInput;
    }

    protected override void Update()
    {
        if (!IsInputEnabled)
        {
            return;
        }

        var look = TouchField.TouchDist;
        SetLookInput(new Vector2(look.X, -look.Y));
        SetSprintInput(RunField.InRunField);
    }

    private InvalidOperationException Unwired(string what) => new($"{what} of {Name} is not wired");
}
