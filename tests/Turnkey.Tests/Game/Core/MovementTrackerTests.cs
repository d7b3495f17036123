/*
 * Hands entries and exits straight to the trackers, with no physics step, and records what their
 * observers hear. MovementTracker is told of rooms, MovingDetectorCollider turns collider triggers
 * into such entries and exits, and CellEntranceTracker follows who stands in a cell's entrance.
 * The test class observes them itself: room ids go into changes and the entrance's state into
 * entrance.
 */
using Turnkey.Engine.Localization;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core.Tracking;
using Turnkey.Game.World;

namespace Turnkey.Tests.Game.Core;

public sealed class MovementTrackerTests : IMovementTrackerObserver, ICellEntranceTrackerObserver
{
    private readonly List<string> changes = [];
    private readonly List<bool> entrance = [];
    private readonly Dictionary<string, PrisonRoom> rooms = [];

    void IMovementTrackerObserver.MovementTrackerOnRoomChanged(MovementTracker movementTracker, PrisonRoom room) => changes.Add(room.RoomId);

    void ICellEntranceTrackerObserver.CellEntranceTrackerChangedStatus(CellEntranceTracker tracker) => entrance.Add(tracker.IsInsideCell);

    /// <summary>
    /// Gives the same PrisonRoom for the same id, so that "-A" leaves the very room that "+A"
    /// entered.
    /// </summary>
    private PrisonRoom Room(string id)
    {
        if (!rooms.TryGetValue(id, out var room))
        {
            room = new GameObject(id).Add(new PrisonRoom { RoomId = id, RoomName = new LocalizedString("Rooms", id) });
            rooms[id] = room;
        }

        return room;
    }

    private MovementTracker Mover()
    {
        var tracker = new GameObject("Mover").Add(new MovementTracker());
        tracker.AddObserver(this);
        return tracker;
    }

    /// <summary>
    /// In "+A +B -A +C" the mover is still in B when C comes in, and B stays current: C is told
    /// only once B is left, as the next case shows. In "+A -A" the last room is kept although its
    /// volume was left. In "+A +A -A +B" the repeated entry is not told a second time.
    /// </summary>
    [Theory]
    [InlineData("+A +B", "B", "A B")]
    [InlineData("+A +B -A", "B", "A B")]
    [InlineData("+A +B -A +C", "B", "A B")]
    [InlineData("+A +B -A +C -B", "C", "A B C")]
    [InlineData("+A -A", "A", "A")]
    [InlineData("+A +B -B -A", "A", "A B A")]
    [InlineData("+A +A -A +B", "B", "A B")]
    [InlineData("+A +B -B -A +C +D -C +B", "D", "A B A C D")]
    public void The_current_room_follows_the_placement_of_overlapping_volumes(string steps, string current, string told)
    {
        var tracker = Mover();
        foreach (var step in steps.Split(' '))
        {
            // The sign is the first character and the room id is the rest, so "+A" enters room A.
            var room = Room(step[1..]);
            if (step[0] == '+')
            {
                tracker.OnRoomEnter(room);
            }
            else
            {
                tracker.OnRoomExit(room);
            }
        }

        Assert.Equal(current, tracker.CurrentRoom?.RoomId);
        Assert.Equal(told.Split(' '), changes);
    }

    [Fact]
    public void A_default_room_stays_below_the_rooms_the_mover_walks_into()
    {
        var tracker = Mover();
        tracker.Init(Room("Cells"));
        tracker.OnRoomEnter(Room("Yard"));
        tracker.OnRoomExit(Room("Yard"));

        Assert.Equal("Cells", tracker.CurrentRoom?.RoomId);
        // The default room is told as a change as well, and leaving the yard falls back to it
        // without a new entry.
        Assert.Equal(["Cells", "Yard", "Cells"], changes);
    }

    [Fact]
    public void A_room_volume_counts_a_mover_with_two_colliders_once()
    {
        var detector = new GameObject("Yard volume").Add(new MovingDetectorCollider { Room = Room("Yard") });
        var tracker = Mover();
        // Both colliders sit on the tracker's own object, so they stand for one mover. The crate
        // has no tracker and has to be ignored.
        var body = tracker.GameObject.Add(new CapsuleCollider());
        var feet = tracker.GameObject.Add(new SphereCollider());
        var stranger = new GameObject("Crate").Add(new BoxCollider());

        detector.OnTriggerEnter(body);
        detector.OnTriggerEnter(feet);
        detector.OnTriggerEnter(stranger);
        detector.OnTriggerExit(feet);
        detector.OnTriggerExit(body);

        Assert.Equal(["Yard"], changes);
        // Both colliders have left the yard by now, so the volume has to take the next one as a
        // fresh entry. Cells is entered in between because a return to the room that is still
        // current would not show up as a change.
        tracker.OnRoomEnter(Room("Cells"));
        detector.OnTriggerEnter(body);
        Assert.Equal(["Yard", "Cells", "Yard"], changes);
    }

    [Fact]
    public void A_cell_entrance_stays_occupied_until_the_last_of_two_visitors_has_walked_out_or_gone()
    {
        var cell = new GameObject("Cell entrance").Add(new CellEntranceTracker());
        cell.AddObserver(this);
        var first = new GameObject("First").Add(new CapsuleCollider());
        var second = new GameObject("Second").Add(new CapsuleCollider());

        cell.OnTriggerEnter(first);
        cell.OnTriggerEnter(second);
        cell.OnTriggerExit(first);
        Assert.True(cell.IsInsideCell);

        // First has already walked out when it is lost as well. The five calls give four notices,
        // and the only false one comes at the end.
        cell.OnTriggerLost(first);
        cell.OnTriggerLost(second);
        Assert.Equal([true, true, true, false], entrance);
        Assert.False(cell.IsInsideCell);
    }
}
