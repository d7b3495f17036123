using System.Numerics;
using Strivo;
using Turnkey.Engine.Input;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Interaction;

namespace Turnkey.Tests.Scenarios;

/// <summary>
/// Puts the guard where a player would walk to use something and points his view at it, then works it with the
/// keys a player presses. The view settles through its smoothing before anything is pressed.
/// </summary>
public static class GuardAim
{
    private const float EyeHeight = 1.65f;
    private const float SettleSeconds = 1f;
    private const float HandsSeconds = 2f;
    private static readonly Vector2 WindowCentre = new(640f, 360f);

    /// <summary>The middle of the thing's colliders: what the crosshair must be on.</summary>
    public static Vector3 AimPoint(Component thing)
    {
        var colliders = thing.GameObject.GetComponentsInChildren<Collider>();
        Assert.NotEmpty(colliders);
        var bounds = colliders[0].Bounds;
        foreach (var collider in colliders.Skip(1))
        {
            bounds = bounds.Encapsulate(collider.Bounds);
        }

        return bounds.Center;
    }

    /// <summary>Stands the guard on the floor at <paramref name="feet"/> looking at <paramref name="target"/>, and lets him settle.</summary>
    public static void LookAt(GameRun game, Vector3 feet, Vector3 target, float settleSeconds = SettleSeconds)
    {
        var player = game.Find<Player>();
        player.SetPosition(feet);
        var flat = new Vector2(target.X - feet.X, target.Z - feet.Z);
        player.SetRotation(MathF.Atan2(flat.X, flat.Y) * Rotations.RadToDeg);
        player.CameraRotation.SetRotation(MathF.Atan2(feet.Y + EyeHeight - target.Y, flat.Length()) * Rotations.RadToDeg);
        game.Host.Run(settleSeconds);
    }

    /// <summary>
    /// Stands the guard <paramref name="distance"/> metres from the thing, on the side towards <paramref name="side"/>,
    /// and aims at it.
    /// </summary>
    public static void StandBefore(GameRun game, Component thing, Vector3 side, float distance)
    {
        var target = AimPoint(thing);
        var flat = Vector3.Normalize(new Vector3(side.X - target.X, 0f, side.Z - target.Z));
        var feet = new Vector3(target.X, 0f, target.Z) + flat * distance;
        LookAt(game, feet, target);
        var aimed = game.Find<PlayerObjectsInteractor>().CurrentObject;
        Assert.True(aimed is Component c && (c == thing || c.GameObject == thing.GameObject), $"the guard at {feet} aims at {aimed}, not {thing.GameObject.Name} at {target}");
    }

    /// <summary>Clicks into the window so that it takes the pointer, as the first click of a player does.</summary>
    public static void CapturePointer(GameRun game)
    {
        game.Host.Input.MousePosition = WindowCentre;
        game.Host.Input.Press(MouseButton.Left);
        game.Host.Input.Release(MouseButton.Left);
        game.Host.Step();
    }

    /// <summary>Taps a key for one frame and lets the hands play what it started.</summary>
    public static void Tap(GameRun game, Key key)
    {
        game.Host.Input.Press(key);
        game.Host.Step();
        game.Host.Input.Release(key);
        game.Host.Run(HandsSeconds);
    }
}
