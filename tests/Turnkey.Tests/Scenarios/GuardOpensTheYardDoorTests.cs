/*
 * Places the guard by hand in front of the yard door's lock, turns his view onto it and confirms
 * that the interactor has picked it, then presses E twice and waits for the door to open and to
 * close. He is not moved between the presses, so the second relies on the same aim as the first.
 */
using System.Numerics;
using Strivo;
using Turnkey.Engine.Input;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Physics;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.World;

namespace Turnkey.Tests.Scenarios;

/// <summary>The guard works a door through its lock with the action key, as a player would.</summary>
public sealed class GuardOpensTheYardDoorTests
{
    private const float StandBack = 1.3f;
    private const float EyeHeight = 1.65f;

    [Fact]
    public void Aiming_at_the_yard_door_lock_and_pressing_E_opens_the_door_and_pressing_again_closes_it()
    {
        using var game = new GameRun();
        game.Host.Step();
        var door = game.Find<PrisonController>().CellRoomController.YardDoor;
        Assert.False(door.IsOpen);

        // Stand on the cells room's side of the lock and look at it; the view settles through its smoothing.
        var lockAt = door.Locker.GameObject.GetComponentsInChildren<BoxCollider>()
            .Select(c => c.Bounds.Center)
            .OrderByDescending(p => p.Z)
            .First();
        // Standing at a greater Z than the lock, he needs the half turn below to face it.
        var feet = new Vector3(lockAt.X, 0f, lockAt.Z + StandBack);
        var player = game.Find<Player>();
        player.SetPosition(feet);
        player.SetRotation(180f);
        // The angle down from the eyes to the lock: with the lock at height 1, atan2(0.65, 1.3)
        // gives about 26.6 degrees.
        var pitch = MathF.Atan2(EyeHeight - lockAt.Y, StandBack) * Rotations.RadToDeg;
        player.CameraRotation.SetRotation(pitch);
        game.Host.Run(1f);

        var interactor = game.Find<PlayerObjectsInteractor>();
        // Checked before any key is pressed, so a missed aim fails here with its numbers rather
        // than as a door that never opens.
        Assert.True(ReferenceEquals(door.Locker, interactor.CurrentObject), $"aimed at {interactor.CurrentObject} from {feet} pitch {pitch}, lock at {lockAt}");

        game.Host.Input.MousePosition = new Vector2(640f, 360f);
        game.Host.Input.Press(MouseButton.Left);
        game.Host.Input.Release(MouseButton.Left);
        game.Host.Step();
        game.Host.Input.Press(Key.E);
        game.Host.Input.Release(Key.E);
        game.Host.RunUntil(() => door.IsOpen, maxSeconds: 5f);

        game.Host.Run(1.5f);
        game.Host.Input.Press(Key.E);
        game.Host.Input.Release(Key.E);
        game.Host.RunUntil(() => !door.IsOpen, maxSeconds: 5f);
    }
}
