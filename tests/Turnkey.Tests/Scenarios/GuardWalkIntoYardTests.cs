/*
 * Plays one scripted walk in a fresh game, with W held after a click, and checks where the guard
 * ends and which rooms his tracker reports. Each call of the walk builds and disposes its own
 * game, so two calls share nothing and can be compared.
 */
using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Game.Core.Tracking;
using Turnkey.Game.World;

namespace Turnkey.Tests.Scenarios;

/// <summary>The guard walks the real prison through the keyboard, as a player would.</summary>
public sealed class GuardWalkIntoYardTests
{
    private const float WalkSeconds = 6f;

    private sealed class RoomLog : IMovementTrackerObserver
    {
        public List<string> Rooms { get; } = [];

        public void MovementTrackerOnRoomChanged(MovementTracker movementTracker, PrisonRoom room) => Rooms.Add(room.RoomId);
    }

    private static (Vector3 Position, List<string> Rooms) WalkSouthFromTheStart()
    {
        using var game = new GameRun();
        var tracker = game.Find<MovementTracker>();
        var log = new RoomLog();
        game.Host.Step();
        tracker.AddObserver(log);
        // The observer hears only of changes, so the starting room is entered by hand; without it
        // the list would begin with the yard.
        log.Rooms.Add(tracker.CurrentRoom?.RoomId ?? "none");

        // A click on the world captures the pointer; only then do the keys walk.
        game.Host.Input.MousePosition = new Vector2(640f, 360f);
        game.Host.Input.Press(MouseButton.Left);
        game.Host.Input.Release(MouseButton.Left);
        game.Host.Step();
        game.Host.Input.Press(Key.W);
        game.Host.Run(WalkSeconds);
        game.Host.Input.Release(Key.W);
        // Lets him come to rest after the key is up, before his position is read.
        game.Host.Run(0.5f);

        return (tracker.Transform.Position, log.Rooms);
    }

    [Fact]
    public void Walking_south_from_the_cells_room_takes_the_guard_into_the_yard_and_his_tracker_follows()
    {
        var (position, rooms) = WalkSouthFromTheStart();

        Assert.Equal(["Cells Room", "Yard"], rooms);
        Assert.True(position.Z < 12f, $"the guard stopped at {position}");
        Assert.InRange(position.Y, -0.01f, 0.05f);
    }

    [Fact]
    public void The_same_inputs_end_at_the_same_position_to_the_last_bit()
    {
        var first = WalkSouthFromTheStart().Position;
        var second = WalkSouthFromTheStart().Position;

        // Compared without tolerance, so any difference between the runs shows.
        Assert.Equal(first.X, second.X);
        Assert.Equal(first.Y, second.Y);
        Assert.Equal(first.Z, second.Z);
    }
}
