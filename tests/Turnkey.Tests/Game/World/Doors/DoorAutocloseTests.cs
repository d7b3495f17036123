/*
 * Tests the countdown that shuts an open door once nobody counts as near it. The constructor fits
 * a rig door with the auto-close component and two detectors, one for each side. Tests call the
 * detectors' trigger methods by hand instead of moving bodies through space, so the order of
 * entering and leaving is exact. The countdown begins when the door has opened with nobody
 * tracked, stops when a tracked mover enters, and starts again in full when the last one leaves or
 * is excluded.
 */
using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core.Tracking;
using Turnkey.Game.World.Doors;

namespace Turnkey.Tests.Game.World.Doors;

public sealed class DoorAutocloseTests : IDisposable
{
    /// <summary>
    /// Must equal the component's own default, because the constructor sets no delay; the first
    /// test compares Timer with it.
    /// </summary>
    private const float Delay = 10f;
    private const int PrisonerLayer = 9;
    private const int IgnoredLayer = 10;

    private readonly DoorRig rig = new();
    private readonly Door door;
    private readonly DoorAutoclose autoClose;
    private readonly DoorDetector front;
    private readonly DoorDetector back;

    public DoorAutocloseTests()
    {
        door = rig.Add();
        front = Detector("Front");
        back = Detector("Back");
        autoClose = door.GameObject.Add(new DoorAutoclose
        {
            TargetLayerMask = LayerMask.Of(PrisonerLayer),
            FrontRoomDetector = front,
            BackRoomDetector = back,
        });
    }

    public void Dispose() => rig.Dispose();

    private DoorDetector Detector(string name) => rig.Stage.Scene.Create(name).Add(new DoorDetector());

    /// <summary>
    /// The mover needs a collider for the detectors and a tracker for exclusions. Its position
    /// plays no part, since entering and leaving are called directly.
    /// </summary>
    private (Collider Body, MovementTracker Tracker) Mover(int layer = PrisonerLayer)
    {
        var mover = new GameObject("Mover") { Layer = layer };
        var body = mover.Add(new BoxCollider());
        var tracker = mover.Add(new MovementTracker());
        rig.Stage.Scene.AddRoot(mover);
        return (body, tracker);
    }

    /// <summary>
    /// Runs 1.1 seconds for a one-second slide, so about 0.1 second of the countdown is already
    /// spent on return.
    /// </summary>
    private void OpenAndArrive()
    {
        door.Open();
        rig.Run(DoorRig.Arrival);
    }

    [Fact]
    public void An_open_door_with_nobody_near_closes_itself_ten_seconds_after_it_has_opened()
    {
        OpenAndArrive();
        Assert.True(autoClose.IsTimerRunning);

        // 9.7 seconds on top of that 0.1 stays just under ten; the next 0.5 passes it.
        rig.Run(Delay - 0.3f);
        Assert.True(door.IsOpen);
        rig.Run(0.5f);
        Assert.False(door.IsOpen);
        Assert.False(autoClose.IsTimerRunning);
        // Closing puts the timer back to its full length, ready for the next opening.
        Assert.Equal(Delay, autoClose.Timer);
    }

    [Fact]
    public void A_mover_standing_in_both_detectors_holds_the_door_until_he_has_left_both()
    {
        var (body, _) = Mover();
        OpenAndArrive();
        front.OnTriggerEnter(body);
        back.OnTriggerEnter(body);
        rig.Run(Delay + 1f);
        Assert.True(door.IsOpen);

        // He still stands in the back detector, so leaving the front one must not start the
        // countdown.
        front.OnTriggerExit(body);
        rig.Run(Delay + 1f);
        Assert.True(door.IsOpen);

        back.OnTriggerExit(body);
        Assert.True(autoClose.IsTimerRunning);
        rig.Run(Delay + 0.2f);
        Assert.False(door.IsOpen);
    }

    [Fact]
    public void Coming_near_stops_the_countdown_and_leaving_starts_it_afresh()
    {
        var (body, _) = Mover();
        OpenAndArrive();
        // Uses up about 8 of the 10 seconds. After the visit the door stays open for another 9,
        // which a countdown resumed with 2 left could not do; 10.5 seconds after he leaves, it has
        // closed.
        rig.Run(Delay - 2f);
        front.OnTriggerEnter(body);
        rig.Run(3f);
        front.OnTriggerExit(body);
        rig.Run(Delay - 1f);
        Assert.True(door.IsOpen);
        rig.Run(1.5f);
        Assert.False(door.IsOpen);
    }

    [Fact]
    public void Excluded_movers_and_movers_on_other_layers_do_not_hold_the_door()
    {
        var (newcomer, newcomerTracker) = Mover();
        var (bystander, _) = Mover(IgnoredLayer);
        // The newcomer is on a watched layer and is ruled out by his tracker alone; the bystander
        // is not excluded and is ruled out by his layer alone.
        autoClose.AddTrackingExclusion(newcomerTracker);
        OpenAndArrive();
        front.OnTriggerEnter(newcomer);
        back.OnTriggerEnter(bystander);
        rig.Run(Delay + 0.2f);

        Assert.False(door.IsOpen);
    }

    [Fact]
    public void Excluding_a_mover_who_holds_the_door_lets_the_countdown_start()
    {
        var (body, tracker) = Mover();
        OpenAndArrive();
        front.OnTriggerEnter(body);
        rig.Run(Delay + 1f);
        Assert.True(door.IsOpen);

        // He has not left the detector, so the exclusion itself must re-evaluate who holds the
        // door and start the timer.
        autoClose.AddTrackingExclusion(tracker);
        Assert.True(autoClose.IsTimerRunning);
        rig.Run(Delay + 0.2f);
        Assert.False(door.IsOpen);

        // He leaves and the exclusion is lifted before the door reopens, so his next entry must
        // hold it as it did at first.
        front.OnTriggerExit(body);
        autoClose.RemoveTrackingExclusion(tracker);
        OpenAndArrive();
        front.OnTriggerEnter(body);
        rig.Run(Delay + 1f);
        Assert.True(door.IsOpen);
    }
}
