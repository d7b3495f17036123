using Turnkey.Engine.Navigation;
using Turnkey.Engine.Randomness;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;
using Turnkey.Game.Core;
using Turnkey.Game.Hud;
using Turnkey.Game.Sound;

namespace Turnkey.Game.World.Doors;

/// <summary>
/// A door of the prison: leaves that slide between their closed and open positions, a lock state, sounds, and
/// a navigation obstacle that cuts the walkable area while the door is closed or closing. Observers hear when a
/// movement has finished (once, after every leaf has arrived) and when the lock state changes.
/// </summary>
public sealed class Door : Component
{
    /// <summary>The name of the unlocking animation.</summary>
    public const string UnlockAnimation = "Unlock";

    private readonly Observator<IDoorStatusObserver> _observator = new();
    private Sequence[] _moves = [];
    private Tween _unlockTween;
    private bool _isUnlocked;
    private int _actionCount;

    public required IReadOnlyList<DoorMovablePart> MovableParts { get; init; }

    public required Locker Locker { get; init; }

    /// <summary>Shown exactly while the door is locked (a bar across it, a padlock).</summary>
    public GameObject? LockDoorObject { get; init; }

    /// <summary>Plays the unlocking: given the seconds it takes, it runs and the lock changes when it ends.</summary>
    public Func<Door, Tween>? UnlockAnimator { get; init; }

    public SFXAudioSource? OpenAudioSource { get; init; }

    public SFXAudioSource? CloseAudioSource { get; init; }

    /// <summary>The upper bound of each leaf's random start delay when a movement asks for one.</summary>
    public float MaxInitOffset { get; init; }

    public float MovingDelay { get; init; } = 1f;

    public Ease DoorEase { get; init; } = Ease.InOutQuad;

    public bool IsUnlockedOnStart { get; init; }

    public MovePunchAnimation? DoorPunchAnimator { get; init; }

    public MovePunchAnimation? DoorPunchAnimatorSecond { get; init; }

    /// <summary>Enabled while the door is closed or closing, so that nobody plans a way through it.</summary>
    public NavigationObstacle? NavigationObstacle { get; init; }

    public bool IsOpen { get; private set; }

    public bool IsUnlocked => _isUnlocked;

    /// <summary>The HUD marker on the door's lock.</summary>
    public OffScreenTarget? OffScreenTarget => Locker.OffScreenTarget;

    public void Open() => ChangeStatus(true, false);

    public void Close() => ChangeStatus(false, false);

    /// <summary>
    /// Moves the door; a locked door, or one already in the asked state, ignores it. With an offset each leaf
    /// waits a random moment first, so that many doors do not move in step.
    /// </summary>
    public void ChangeStatus(bool isOpen, bool useOffset)
    {
        if (IsOpen == isOpen || !_isUnlocked)
        {
            return;
        }

        if (IsOpen && NavigationObstacle is not null)
        {
            NavigationObstacle.Enabled = true;
        }

        IsOpen = isOpen;
        var sound = isOpen ? OpenAudioSource : CloseAudioSource;
        StopMoves();
        _moves = new Sequence[MovableParts.Count];
        for (var i = 0; i < MovableParts.Count; i++)
        {
            var part = MovableParts[i];
            var target = isOpen ? part.OpenPosition.Position : part.ClosedPosition;
            _actionCount = 0;
            Locker.SyncStatus(IsOpen);
            var move = Tween.Sequence();
            if (useOffset)
            {
                move.AppendInterval(GameRandom.Range(0f, MaxInitOffset));
            }

            // Leaves that move in step would sound as one twice as loud, so only the first of them is heard.
            if (useOffset || i == 0)
            {
                move.AppendCallback(() => sound?.Play());
            }

            move.Append(part.Part.MoveTo(target, MovingDelay).SetEase(DoorEase));
            move.AppendCallback(OnPartArrived);
            if (DoorPunchAnimator is not null)
            {
                move.Append(DoorPunchAnimator.Play());
                if (DoorPunchAnimatorSecond is not null)
                {
                    move.Join(DoorPunchAnimatorSecond.Play());
                }
            }

            move.SetLink(this);
            _moves[i] = move;
        }
    }

    /// <summary>Locks or unlocks; an animated unlocking changes the lock only when its animation has played.</summary>
    public void SetLockedStatus(bool isUnlocked, bool isAnimated)
    {
        _isUnlocked = isUnlocked;
        _unlockTween.Kill();
        if (isUnlocked && isAnimated && UnlockAnimator is not null)
        {
            _unlockTween = UnlockAnimator(this).OnComplete(ApplyLockChange).SetLink(this);
            return;
        }

        ApplyLockChange();
    }

    /// <summary>Puts every leaf at once where the current state has it, then unlocks. Used when a cell is built.</summary>
    public void Init(bool isAnimated)
    {
        PlaceParts();
        SetLockedStatus(true, isAnimated);
    }

    /// <summary>Sets the state at once: no movement, no sound, no notification.</summary>
    public void SetStatus(bool isOpen)
    {
        IsOpen = isOpen;
        StopMoves();
        PlaceParts();
        SyncLockersStatus(isOpen);
    }

    public void SyncLockersStatus(bool isOpen) => Locker.SyncStatus(isOpen);

    public void AddObserver(IDoorStatusObserver observer) => _observator.AddObserver(observer);

    public void RemoveObserver(IDoorStatusObserver observer) => _observator.RemoveObserver(observer);

    protected override void Awake()
    {
        foreach (var part in MovableParts)
        {
            part.Init(part.Part.Position);
        }

        if (NavigationObstacle is not null)
        {
            NavigationObstacle.Enabled = true;
        }

        Locker.Door = this;
        if (IsUnlockedOnStart)
        {
            SetLockedStatus(true, false);
        }
        else
        {
            ApplyLockChange();
        }
    }

    private void PlaceParts()
    {
        foreach (var part in MovableParts)
        {
            part.Part.Position = IsOpen ? part.OpenPosition.Position : part.ClosedPosition;
        }

        if (NavigationObstacle is not null)
        {
            NavigationObstacle.Enabled = !IsOpen;
        }
    }

    private void StopMoves()
    {
        foreach (var move in _moves)
        {
            move.Kill();
        }
    }

    private void OnPartArrived()
    {
        if (IsOpen && NavigationObstacle is not null)
        {
            NavigationObstacle.Enabled = false;
        }

        _actionCount++;
        if (_actionCount != MovableParts.Count)
        {
            return;
        }

        _actionCount = 0;
        Notify();
        Locker.SyncStatus(IsOpen);
    }

    private void ApplyLockChange()
    {
        LockDoorObject?.SetActive(!_isUnlocked);
        Locker.SetCanOpen(_isUnlocked);
        Locker.SyncStatus(IsOpen);
        Notify();
    }

    private void Notify()
    {
        foreach (var observer in _observator.Observers)
        {
            observer.OnDoorStatusChanged(this, IsOpen);
        }
    }
}
