/*
 * Moves a box-shaped guard through trigger volumes on a PhysicsStage, so the entries and exits
 * come from real overlaps. Room builds a volume that carries both a PrisonRoom and its detector.
 * The tracker's room changes and the volumes' own "into" and "out of" notices go into one list,
 * which keeps their order across both sources.
 */
using System.Numerics;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Physics;
using Turnkey.Game.Core.Tracking;
using Turnkey.Game.World;
using Turnkey.Tests.Engine.Physics;

namespace Turnkey.Tests.Game.Core;

public sealed class RoomVolumeTests : IDisposable, IMovementTrackerObserver, IMovingDetectorColliderObserver
{
    private const float RoomLength = 10f;
    /// <summary>
    /// Lies in both rooms of the first test: the cells reach from -5 to 5 along z and the yard,
    /// centred on 9, from 4 to 14. The guard is 0.5 deep, so here he spans 4.25 to 4.75, wholly
    /// inside the overlap.
    /// </summary>
    private const float Doorway = 4.5f;
    private static readonly Vector3 RoomSize = new(RoomLength, 3f, RoomLength);
    private readonly PhysicsStage stage = new();
    private readonly List<string> changes = [];

    public void Dispose() => stage.Dispose();

    void IMovementTrackerObserver.MovementTrackerOnRoomChanged(MovementTracker movementTracker, PrisonRoom room) => changes.Add(room.RoomId);

    void IMovingDetectorColliderObserver.OnMovingDetectorColliderEnter(MovingDetectorCollider movingDetector, MovementTracker tracker) =>
        changes.Add($"into {movingDetector.Room.RoomId}");

    void IMovingDetectorColliderObserver.OnMovingDetectorColliderExit(MovingDetectorCollider movingDetector, MovementTracker tracker) =>
        changes.Add($"out of {movingDetector.Room.RoomId}");

    private MovingDetectorCollider Room(string id, float z)
    {
        var volume = stage.Box(id, new Vector3(0f, 1.5f, z), RoomSize, trigger: true);
        var room = volume.Add(new PrisonRoom { RoomId = id, RoomName = new LocalizedString("Rooms", id) });
        return volume.Add(new MovingDetectorCollider { Room = room });
    }

    [Fact]
    public void A_guard_walking_through_an_overlapping_doorway_keeps_the_room_he_entered_last()
    {
        Room("Cells Room", 0f);
        Room("Yard", RoomLength - 1f);
        var guard = stage.Box("Guard", new Vector3(0f, 1f, 0f), new Vector3(0.5f, 1.8f, 0.5f));
        var tracker = guard.Add(new MovementTracker());
        tracker.AddObserver(this);
        stage.Step(2);

        // The stops are in both rooms, in the yard only, in both again and in the cells only. The
        // room changes at the two doorway stops, where a second volume is entered, and not when
        // the guard leaves the overlap.
        foreach (var z in (float[])[Doorway, RoomLength - 1f, Doorway, 0f])
        {
            guard.Transform.Position = new Vector3(0f, 1f, z);
            stage.Step(2);
        }

        Assert.Equal(["Cells Room", "Yard", "Cells Room"], changes);
        Assert.Equal("Cells Room", tracker.CurrentRoom?.RoomId);
    }

    [Fact]
    public void A_guard_switched_off_keeps_his_room_enters_the_one_he_is_switched_on_in_and_is_forgotten_once_destroyed()
    {
        Room("Cells Room", 0f).AddObserver(this);
        // Here the yard reaches from 15 to 25, well apart from the cells, so the guard is never in
        // both.
        Room("Yard", RoomLength * 2f).AddObserver(this);
        var guard = stage.Box("Guard", new Vector3(0f, 1f, 0f), new Vector3(0.5f, 1.8f, 0.5f));
        var body = guard.GetComponent<BoxCollider>()!;
        guard.Add(new Rigidbody { IsKinematic = true });
        var tracker = guard.Add(new MovementTracker());
        tracker.AddObserver(this);
        stage.Step(2);

        body.Enabled = false;
        guard.Transform.Position = new Vector3(0f, 1f, RoomLength * 2f);
        stage.Step(2);
        // The volume has reported him out, but the tracker still holds the last room.
        Assert.Equal("Cells Room", tracker.CurrentRoom?.RoomId);

        body.Enabled = true;
        stage.Step(2);
        guard.Destroy();
        stage.Step(2);

        // For each room the tracker's change comes before the volume's "into". Destroying the
        // guard gives a last "out of Yard" but no change of room.
        Assert.Equal(["Cells Room", "into Cells Room", "out of Cells Room", "Yard", "into Yard", "out of Yard"], changes);
    }
}
