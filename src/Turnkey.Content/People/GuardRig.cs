using System.Numerics;
using Strivo;
using Strivo.Camera;
using Strivo.Input;
using Turnkey.Engine.Audio;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Navigation;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;

namespace Turnkey.Content.People;

/// <summary>The handles of a built guard that others wire to.</summary>
public sealed record GuardRigParts(GameObject Body, Player Player, CharacterController Controller, StrivoCameraRotation CameraRotation, Camera Camera);

/// <summary>
/// The guard as the player sees him: a 1.8 m capsule that walks with collision, his eyes at 1.65 m, a 70 degree
/// view, and a camera that sways gently with his steps.
/// </summary>
public static class GuardRig
{
    public const string PlayerTag = "Player";
    public const float BodyHeight = 1.8f;
    public const float BodyRadius = 0.35f;
    public const float EyeHeight = 1.65f;
    public const float FieldOfView = 70f;

    /// <summary>
    /// Builds the guard standing with his feet at <paramref name="feet"/>, facing <paramref name="yaw"/> degrees,
    /// reading his input through <paramref name="tuner"/>. The start-up component initialises him.
    /// </summary>
    public static GuardRigParts Build(Transform parent, PlayerInputTuner tuner, Vector3 feet, float yaw)
    {
        var body = new GameObject("Guard", parent) { Tag = PlayerTag };
        body.Transform.Position = feet;
        body.Transform.Rotation = Rotations.Yaw(yaw);
        var controller = body.Add(new CharacterController
        {
            Height = BodyHeight,
            Radius = BodyRadius,
            Center = new Vector3(0f, BodyHeight / 2f, 0f),
        });
        body.Add(new AudioSource());

        // Prisoners walk round him or wait for him, as they would round a real guard.
        body.Add(new NavigationBlocker { Radius = BodyRadius, Height = BodyHeight });

        var eyes = body.AddChild("Eyes");
        eyes.Transform.LocalPosition = new Vector3(0f, EyeHeight, 0f);
        var camera = eyes.Add(new Camera { FieldOfView = FieldOfView });
        var cameraRotation = eyes.Add(new StrivoCameraRotation { InputTuner = tuner });
        eyes.Add(HeadBob());

        var player = body.Add(new Player { PlayerData = GuardTuning.Movement, CameraRotation = cameraRotation });
        eyes.Add(new StrivoCameraAnimation { Player = player });
        return new GuardRigParts(body, player, controller, cameraRotation, camera);
    }

    /// <summary>A couple of centimetres of sway a step; a small dip on push-off and a firmer one on a hard landing.</summary>
    private static CameraSwayAnimator HeadBob() => new()
    {
        BobHeight = 0.035f,
        BobWidth = 0.025f,
        StepsPerSecondWalking = 2f,
        StepsPerSecondRunning = 2.8f,
        JumpDip = 0.04f,
        JumpSeconds = 0.25f,
        LandDip = 0.1f,
        LandSeconds = 0.35f,
    };
}
