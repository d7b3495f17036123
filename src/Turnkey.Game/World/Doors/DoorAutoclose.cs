/*
 * Counts, per mover, how many of the two detectors currently hold it, and runs one countdown
 * whenever that table is empty. Detector events and the door's own notifications reset or start
 * the timer, and Update spends it and asks the door to close. Awake wires everything up and needs
 * a Door on the same object; OnDestroy undoes the wiring.
 */
using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Game.Core.Tracking;

namespace Turnkey.Game.World.Doors;

/// <summary>
/// Closes its door by itself once nobody has been near it for a while: the countdown runs while the door is open
/// and neither side's detector holds a mover that counts, and any such mover coming near stops it.
/// </summary>
public sealed class DoorAutoclose : Component, IDoorStatusObserver
{
    public const float DefaultAutoCloseDelay = 10f;

    private readonly List<MovementTracker> _trackingExclusions = [];
    private readonly Dictionary<MovementTracker, int> _trackedObjectsCollision = [];
    private Door? _door;
    private float _timer;
    private bool _isTimerRunning;

    public float AutoCloseDelay { get; init; } = DefaultAutoCloseDelay;

    /// <summary>Which movers hold the door open, by their objects' layers.</summary>
    public required LayerMask TargetLayerMask { get; init; }

    public required DoorDetector FrontRoomDetector { get; init; }

    public required DoorDetector BackRoomDetector { get; init; }

    public bool IsTimerRunning => _isTimerRunning;

    public float Timer => _timer;

    /// <summary>Stops counting this mover (a newcomer not yet accepted); if it was counted, the door rule runs again.</summary>
    public void AddTrackingExclusion(MovementTracker tracker)
    {
        _trackingExclusions.Add(tracker);
        // Remove drops the mover's whole count, even when both detectors hold it; its later exits
        // then find no entry and are ignored.
        if (_trackedObjectsCollision.Remove(tracker) && _door is not null)
        {
            OnDoorStatusChanged(_door, _door.IsOpen);
        }
    }

    public void RemoveTrackingExclusion(MovementTracker tracker) => _trackingExclusions.Remove(tracker);

    public void ResetTimer()
    {
        _isTimerRunning = false;
        _timer = AutoCloseDelay;
    }

    /// <summary>
    /// The door also notifies on lock changes, so unlocking an open door with nobody near restarts
    /// the full delay.
    /// </summary>
    public void OnDoorStatusChanged(Door door, bool isOpen)
    {
        ResetTimer();
        if (isOpen && _trackedObjectsCollision.Count == 0)
        {
            _isTimerRunning = true;
        }
    }

    protected override void Awake()
    {
        _door = GetComponent<Door>() ?? throw new InvalidOperationException($"{Name} has no door to close");
        ResetTimer();
        _door.AddObserver(this);
        FrontRoomDetector.Entered += OnEnter;
        BackRoomDetector.Entered += OnEnter;
        FrontRoomDetector.Exited += OnExit;
        BackRoomDetector.Exited += OnExit;
    }

    protected override void Update()
    {
        if (!_isTimerRunning)
        {
            return;
        }

        _timer -= Time.DeltaTime;
        if (_timer <= 0f)
        {
            // The door ignores this when it is locked or already closed. Resetting afterwards
            // stops the timer, so the request is made once and not every frame.
            _door?.ChangeStatus(false, false);
            ResetTimer();
        }
    }

    protected override void OnDestroy()
    {
        _door?.RemoveObserver(this);
        FrontRoomDetector.Entered -= OnEnter;
        BackRoomDetector.Entered -= OnEnter;
        FrontRoomDetector.Exited -= OnExit;
        BackRoomDetector.Exited -= OnExit;
    }

    private void OnEnter(DoorDetector detector, MovementTracker tracker)
    {
        if (_trackingExclusions.Contains(tracker) || !TargetLayerMask.Contains(tracker.GameObject.Layer))
        {
            return;
        }

        ResetTimer();
        // The detectors can overlap, hence a count. Walking through, a mover goes to 1 at the
        // front, 2 when the back picks him up, 1 on leaving the front and is removed on leaving
        // the back.
        _trackedObjectsCollision[tracker] = _trackedObjectsCollision.GetValueOrDefault(tracker) + 1;
    }

    private void OnExit(DoorDetector detector, MovementTracker tracker)
    {
        // Excluded movers and those on other layers were not counted on entering, so their leaving
        // must not touch the timer.
        if (!_trackedObjectsCollision.TryGetValue(tracker, out var count))
        {
            return;
        }

        if (count <= 1)
        {
            _trackedObjectsCollision.Remove(tracker);
        }
        else
        {
            _trackedObjectsCollision[tracker] = count - 1;
        }

        ResetTimer();
        if (_trackedObjectsCollision.Count == 0)
        {
            _isTimerRunning = true;
        }
    }
}
