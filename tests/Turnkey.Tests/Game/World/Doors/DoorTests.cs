/*
 * Tests a door's movement, lock, navigation obstacle and notifications. Each test makes a door
 * through the rig, commands it directly or through its lock, and runs time in fractions of the
 * one-second slide to look at it both under way and after arrival. IsOpen follows the command at
 * once, while the notification of a movement waits until the leaves have arrived. A change of lock
 * also notifies, with the door's open state, so some expected lists hold the same entry twice.
 */
using Turnkey.Engine.Navigation;
using Turnkey.Game.World.Doors;

namespace Turnkey.Tests.Game.World.Doors;

public sealed class DoorTests : IDisposable
{
    private const float Tolerance = 1e-3f;
    private readonly DoorRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_lock_opens_and_closes_a_door_and_the_door_tells_once_after_both_leaves_arrive()
    {
        var door = rig.Add(parts: 2);
        // The title names what the action would do next, so a closed door offers to open.
        Assert.Equal(DoorRig.OpenTitle, door.Locker.Title);

        door.Locker.PerformAction();
        Assert.True(door.IsOpen);
        rig.Run(DoorRig.MovingSeconds / 2);
        Assert.Empty(rig.Told);
        // The wide range only asks that both leaves are clearly between their ends, leaving the
        // easing of the slide free.
        Assert.All(DoorRig.Progress(door), p => Assert.InRange(p, 0.1f, DoorRig.Slide - 0.1f));

        rig.Run(DoorRig.Arrival);
        // One entry for two leaves: the door waits for both and speaks for them together.
        Assert.Equal(["Door:open"], rig.Told);
        Assert.All(DoorRig.Progress(door), p => Assert.Equal(DoorRig.Slide, p, Tolerance));
        Assert.Same(DoorRig.Open, door.Locker.MeshRenderers[0].Material);
        Assert.Equal(DoorRig.CloseTitle, door.Locker.Title);

        door.Locker.PerformAction();
        rig.Run(DoorRig.Arrival);
        Assert.Equal(["Door:open", "Door:closed"], rig.Told);
        Assert.All(DoorRig.Progress(door), p => Assert.Equal(0f, p, Tolerance));
        Assert.Same(DoorRig.Closed, door.Locker.MeshRenderers[0].Material);
    }

    [Fact]
    public void Turning_a_door_back_before_it_arrives_tells_only_of_the_new_movement()
    {
        var door = rig.Add(parts: 2);
        door.Open();
        rig.Run(DoorRig.MovingSeconds / 2);
        // Reversing at half way must also drop the pending report of the opening, or "Door:open"
        // would appear in the list.
        door.Close();
        rig.Run(DoorRig.Arrival);

        Assert.Equal(["Door:closed"], rig.Told);
        Assert.All(DoorRig.Progress(door), p => Assert.Equal(0f, p, Tolerance));
    }

    [Fact]
    public void A_door_locked_while_moving_arrives_then_stays_put_until_unlocked()
    {
        var door = rig.Add();
        door.Open();
        rig.Run(DoorRig.MovingSeconds * 0.4f);
        door.SetLockedStatus(false, false);
        // This entry comes from the lock change, sent at once with the leaf still moving; it says
        // "open" because the door already counts as open.
        Assert.Equal(["Door:open"], rig.Told);
        Assert.False(door.Locker.CanOpen);
        Assert.Equal(DoorRig.CloseTitle, door.Locker.Title);

        rig.Run(DoorRig.Arrival);
        // The second entry is the arrival: locking does not halt a movement that has begun.
        Assert.Equal(["Door:open", "Door:open"], rig.Told);
        Assert.Equal(DoorRig.Slide, DoorRig.Progress(door)[0], Tolerance);

        // Both calls must be ignored while locked, so the leaf stays a full slide from its closed
        // place.
        door.Close();
        door.ChangeStatus(false, true);
        rig.Run(DoorRig.Arrival);
        Assert.True(door.IsOpen);
        Assert.Equal(DoorRig.Slide, DoorRig.Progress(door)[0], Tolerance);

        door.SetLockedStatus(true, false);
        door.Close();
        rig.Run(DoorRig.Arrival);
        Assert.False(door.IsOpen);
        Assert.Equal(0f, DoorRig.Progress(door)[0], Tolerance);
    }

    [Fact]
    public void A_door_made_locked_ignores_every_way_of_moving_it()
    {
        // Locked from the start, so Open, ChangeStatus and the lock's own action are each refused
        // without a notification.
        var door = rig.Add(unlocked: false);
        door.Open();
        door.ChangeStatus(true, true);
        door.Locker.PerformAction();
        rig.Run(DoorRig.Arrival);

        Assert.False(door.IsOpen);
        Assert.Equal(0f, DoorRig.Progress(door)[0], Tolerance);
        Assert.Equal(DoorRig.CantOpenTitle, door.Locker.Title);
        Assert.Empty(rig.Told);
    }

    [Fact]
    public void The_navigation_obstacle_stands_while_the_door_is_closed_or_closing_and_goes_once_it_is_open()
    {
        var obstacle = new NavigationObstacle();
        var door = rig.Add(obstacle: obstacle);
        Assert.True(obstacle.Enabled);

        door.Open();
        rig.Run(DoorRig.MovingSeconds / 2);
        // A half-open door still blocks the way; the obstacle goes only on arrival.
        Assert.True(obstacle.Enabled);
        rig.Run(DoorRig.Arrival);
        Assert.False(obstacle.Enabled);

        door.Close();
        // No time has run since Close: the obstacle is back as soon as the closing starts, not
        // when it ends.
        Assert.True(obstacle.Enabled);

        // Setting the state directly in the middle of that closing opens the door at once and
        // clears the obstacle in the same call.
        door.SetStatus(true);
        Assert.False(obstacle.Enabled);
    }

    [Fact]
    public void An_animated_unlock_changes_the_lock_when_its_animation_ends_while_locking_is_at_once()
    {
        const float unlockSeconds = 0.6f;
        var door = rig.Add(unlocked: false, unlockSeconds: unlockSeconds);
        rig.Run(0.1f);

        door.SetLockedStatus(true, true);
        // At 0.3 of the 0.6 seconds the lock must be unchanged; the next run brings the total to
        // 0.9, past the end.
        rig.Run(unlockSeconds / 2);
        Assert.Empty(rig.Told);
        Assert.False(door.Locker.CanOpen);

        rig.Run(unlockSeconds);
        // The entry reads "closed" because observers are told whether the door is open, not
        // whether it is locked.
        Assert.Equal(["Door:closed"], rig.Told);
        Assert.True(door.Locker.CanOpen);

        // Animation is asked for here too, yet locking takes effect within the call.
        door.SetLockedStatus(false, true);
        Assert.Equal(["Door:closed", "Door:closed"], rig.Told);
        Assert.False(door.Locker.CanOpen);
    }

    [Fact]
    public void With_an_offset_each_leaf_sets_off_after_its_own_random_wait()
    {
        // The upper limit of each leaf's wait, in seconds.
        const float maxOffset = 0.5f;
        var door = rig.Add(parts: 4, maxInitOffset: maxOffset);
        door.ChangeStatus(true, true);
        rig.Run(DoorRig.MovingSeconds * 0.6f);

        var progress = DoorRig.Progress(door);
        // Leaves that set off together would show the same progress, so a spread above 0.02 metre
        // proves separate waits.
        Assert.True(progress.Max() - progress.Min() > 0.02f, string.Join(", ", progress));
        Assert.Empty(rig.Told);

        // Brings the total to 1.7 seconds, beyond the longest case of a 0.5 wait and a 1 second
        // slide.
        rig.Run(DoorRig.Arrival);
        Assert.Equal(["Door:open"], rig.Told);
        Assert.All(DoorRig.Progress(door), p => Assert.Equal(DoorRig.Slide, p, Tolerance));
    }

    [Fact]
    public void Setting_the_state_at_once_places_the_leaves_and_tells_nobody()
    {
        var door = rig.Add(parts: 2);
        door.SetStatus(true);

        Assert.True(door.IsOpen);
        Assert.All(DoorRig.Progress(door), p => Assert.Equal(DoorRig.Slide, p, Tolerance));
        Assert.Same(DoorRig.Open, door.Locker.MeshRenderers[0].Material);
        // Runs past a normal arrival to show that no late notification was queued either.
        rig.Run(DoorRig.Arrival);
        Assert.Empty(rig.Told);
    }

    /// <summary>
    /// The permission governs opening only. Without it a closed door stays shut, but an open one
    /// can still be closed, so both of those rows end closed; the third has permission and opens.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, "a closed door behind a lock that may not open stays shut")]
    [InlineData(true, false, false, "an open door whose lock may not open can still be shut")]
    [InlineData(false, true, true, "a closed door opens")]
    public void A_locks_action_follows_whether_it_may_open(bool startOpen, bool canOpen, bool openAfter, string why)
    {
        var door = rig.Add();
        door.SetStatus(startOpen);
        // Changes the permission on the lock itself, leaving the door's own locked status alone.
        door.Locker.SetCanOpen(canOpen);
        var openedThroughLock = new List<string>();
        door.Locker.OpenedThroughLock += openedThroughLock.Add;

        door.Locker.PerformAction();
        rig.Run(DoorRig.Arrival);

        Assert.True(door.IsOpen == openAfter, why);
        // The event belongs to an opening made through the lock, so it is expected once in the
        // third row and not at all when the action closes the door or is refused.
        Assert.Equal(!startOpen && openAfter ? 1 : 0, openedThroughLock.Count);
    }
}
