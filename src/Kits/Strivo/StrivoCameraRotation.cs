using System.Numerics;
using Strivo.Camera;
using Strivo.Input;
using Strivo.Utils;
using Turnkey.Engine.Scenes;

namespace Strivo;

/// <summary>The camera's pitch: look input moves a target angle within the limits, and the camera eases towards it.</summary>
public sealed class StrivoCameraRotation : Component
{
    private const float LowestPitch = -90f;
    private const float HighestPitch = 90f;

    private readonly List<ICameraModule> cameraModules = [];
    private float lookDirection;

    public required PlayerInputTuner InputTuner { get; init; }

    /// <summary>Pitch limits in degrees: x the lowest, y the highest.</summary>
    public Vector2 RangeCameraRotation { get; init; } = new(LowestPitch, HighestPitch);

    public bool IsEnabled { get; set; } = true;

    /// <summary>The target pitch in degrees; positive tilts the view down.</summary>
    public float LookDirection => lookDirection;

    /// <summary>Sets the target pitch, kept within the limits; the camera eases there.</summary>
    public void SetRotation(float angle) => lookDirection = Clamp(angle);

    public void AddModule(ICameraModule module)
    {
        module.SetCameraTransform(Transform);
        cameraModules.Add(module);
    }

    protected override void Update()
    {
        if (!IsEnabled)
        {
            return;
        }

        lookDirection = Clamp(lookDirection + InputTuner.CurrentPlayerInputHandler.CalculatedVerticalLookDirection);
        Transform.LocalRotation = RotateHelper.SmoothRotateVertical(
            Transform.LocalRotation, InputTuner.SensitiveData.RotateSpeedSmoothVertical, lookDirection, 0f);
        foreach (var module in cameraModules)
        {
            module.Update();
        }
    }

    private float Clamp(float angle) => Math.Clamp(angle, RangeCameraRotation.X, RangeCameraRotation.Y);
}
