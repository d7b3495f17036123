using Strivo.Input;
using Strivo.Input.PlayerInput;
using Strivo.Utils;
using Turnkey.Engine.Scenes;

namespace Strivo;

/// <summary>The body's yaw: look input moves a target angle, and the body eases towards it.</summary>
public sealed class StrivoPlayerRotation
{
    private readonly Transform playerTransform;
    private readonly IPlayerInput playerInput;
    private readonly PlayerInputTuner playerInputTuner;

    public StrivoPlayerRotation(Transform playerTransform, IPlayerInput playerInput, PlayerInputTuner playerInputTuner)
    {
        this.playerTransform = playerTransform;
        this.playerInput = playerInput;
        this.playerInputTuner = playerInputTuner;
        LookDirection = playerTransform.EulerAngles.Y;
    }

    public bool IsEnabled { get; set; } = true;

    /// <summary>The target yaw in degrees; it is not wrapped, so it grows past 360 while turning one way.</summary>
    public float LookDirection { get; set; }

    public float SetRotation
    {
        set => LookDirection = value;
    }

    public void UpdatePlayerRotation()
    {
        if (!IsEnabled)
        {
            return;
        }

        LookDirection += playerInput.CalculatedHorizontalLookDirection;
        playerTransform.LocalRotation = RotateHelper.SmoothRotateHorizontal(
            playerTransform.LocalRotation, playerInputTuner.SensitiveData.RotateSpeedSmoothHorizontal, LookDirection, 0f);
    }
}
