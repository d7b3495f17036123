/*
 * Turns a point in time into a value, a path offset or a step of a sequence. Tweens rents an
 * instance, a handle fills in the settings, and each frame calls Goto with the new position: the
 * first call at or past the delay captures the start, then the loop and eased progress are worked
 * out and go to Apply or RunSequence. A sequence calls Goto on its children, so nesting is plain
 * recursion. Nothing here sets IsKilled to true; Tweens does, possibly from inside a user
 * callback, so the steps test it again after user code has run.
 */
using System.Numerics;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;

namespace Turnkey.Engine.Tweening;

/// <summary>
/// The pooled state behind a <see cref="Tween"/> or <see cref="Sequence"/> handle. A tween is moved by setting its
/// position on its own timeline (delay, then its loops); a sequence moves its children the same way, so a long frame
/// and a short one reach the same values and fire each callback once.
/// </summary>
internal sealed class TweenCore
{
    private const int InfiniteLoops = -1;

    /// <summary>
    /// A handle copies this number when made and works only while the two match, so raising it cuts
    /// off handles to an earlier use.
    /// </summary>
    public int Version { get; set; }

    public TweenKind Kind { get; set; }

    public bool IsKilled { get; set; }

    /// <summary>
    /// Stays true when a sequence rewinds the tween for another pass, so the start value is
    /// captured once and OnStart fires once.
    /// </summary>
    public bool IsStarted { get; private set; }

    public bool IsCompleted { get; private set; }

    public bool IsPaused { get; set; }

    public bool UsesRealTime { get; set; }

    public bool IsRelative { get; set; }

    /// <summary>
    /// Tweens.Step skips the tween until the frame count is above this, which holds its first move
    /// back to the next frame.
    /// </summary>
    public long CreatedFrame { get; set; }

    /// <summary>
    /// Set when a sequence adopts the tween. Tweens then neither steps nor kills it directly; time
    /// and death come from the parent.
    /// </summary>
    public TweenCore? Parent { get; set; }

    public float Delay { get; set; }

    /// <summary>The length of one loop.</summary>
    public float Duration { get; set; }

    /// <summary>How many loops; -1 loops for ever.</summary>
    public int Loops { get; set; } = 1;

    public LoopType LoopType { get; set; }

    public Ease Ease { get; set; } = Eases.Default;

    /// <summary>
    /// Takes precedence over Ease when set; choosing a built-in ease sets it back to null.
    /// </summary>
    public Func<float, float>? CustomEase { get; set; }

    /// <summary>Where the tween stands on its own timeline, delay included.</summary>
    public float Position { get; private set; }

    public GameObject? LinkedObject { get; set; }

    public Component? LinkedComponent { get; set; }

    /// <summary>What <see cref="Tweens.Kill(object, bool)"/> finds this tween by.</summary>
    public object? Id { get; set; }

    public Action? StartCallback { get; set; }

    public Action? UpdateCallback { get; set; }

    public Action? CompleteCallback { get; set; }

    public Action? KillCallback { get; set; }

    public ValueKind ValueKind { get; set; }

    /// <summary>
    /// Start and end share one four-part form whatever the value type: unused parts are zero, and
    /// colours keep their 0 to 255 channels. With IsRelative, To holds an offset until the start is
    /// captured.
    /// </summary>
    public Vector4 From { get; set; }

    public Vector4 To { get; set; }

    public Quaternion RotationFrom { get; set; }

    public Quaternion RotationTo { get; set; }

    /// <summary>With a look-at tween, the world point faced at the end; the end rotation is taken at the start.</summary>
    public Vector3? LookTarget { get; set; }

    /// <summary>A starting value fixed when the tween was made rather than read at its start.</summary>
    public Vector4? FixedFrom { get; set; }

    /// <summary>
    /// When set, values are read from and written to this transform as Property says, and Getter
    /// and Setter are left alone unless a rotation tween has another Property.
    /// </summary>
    public Transform? Transform { get; set; }

    public TransformProperty Property { get; set; }

    /// <summary>The one axis driven (0 x, 1 y, 2 z), or -1 for all.</summary>
    public int Axis { get; set; } = -1;

    public Delegate? Getter { get; set; }

    public Delegate? Setter { get; set; }

    /// <summary>
    /// A buffer kept across pooled uses, so it can be longer than the path in use; only the first
    /// PathCount points count.
    /// </summary>
    public Vector3[] Path { get; private set; } = [];

    public int PathCount { get; private set; }

    public Vector3 PathBase { get; private set; }

    public Quaternion PathBaseRotation { get; private set; }

    /// <summary>
    /// Kept sorted by Start, which MoveEntries relies on to run entries in timeline order.
    /// </summary>
    public List<SequenceEntry> Entries { get; } = [];

    /// <summary>Where the last appended or joined tween starts: the next join starts there too.</summary>
    public float LastAppendStart { get; set; }

    /// <summary>
    /// The sequence time of the last move. It begins at -1 rather than 0 so that a callback placed
    /// at 0 counts as crossed by the first move.
    /// </summary>
    private float sequenceLast = -1f;
    /// <summary>
    /// The loop the children were last moved in; RunSequence compares it with the new loop to find
    /// passes that still have to be played out.
    /// </summary>
    private int sequenceLoop;

    /// <summary>The whole span of the tween: delay and every loop, one loop when it loops for ever.</summary>
    public float FullDuration => Delay + Duration * (Loops == InfiniteLoops ? 1 : Math.Max(Loops, 1));

    public bool IsInfinite => Loops == InfiniteLoops;

    /// <summary>Whether the object the tween is bound to is gone, which kills the tween.</summary>
    public bool IsLinkDead =>
        (LinkedObject is { } gameObject && !gameObject.Exists()) ||
        (LinkedComponent is { } component && !component.Exists());

    public void SetPath(ReadOnlySpan<Vector3> points)
    {
        if (Path.Length < points.Length)
        {
            Path = new Vector3[points.Length];
        }

        points.CopyTo(Path);
        PathCount = points.Length;
    }

    /// <summary>
    /// Makes room for a path written straight into Path. Growing drops the old points and not
    /// growing leaves them in place, so the caller has to write all of the first count points.
    /// </summary>
    public void EnsurePathCapacity(int count)
    {
        if (Path.Length < count)
        {
            Path = new Vector3[count];
        }

        PathCount = count;
    }

    /// <summary>Clears everything for reuse from the pool; handles to the old use stop working.</summary>
    public void Clear()
    {
        Version++;
        Kind = TweenKind.Empty;
        IsKilled = false;
        IsStarted = false;
        IsCompleted = false;
        IsPaused = false;
        UsesRealTime = false;
        IsRelative = false;
        Parent = null;
        Delay = 0f;
        Duration = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = Eases.Default;
        CustomEase = null;
        Position = 0f;
        LinkedObject = null;
        LinkedComponent = null;
        Id = null;
        StartCallback = null;
        UpdateCallback = null;
        CompleteCallback = null;
        KillCallback = null;
        ValueKind = ValueKind.Float;
        From = default;
        To = default;
        RotationFrom = Quaternion.Identity;
        RotationTo = Quaternion.Identity;
        LookTarget = null;
        FixedFrom = null;
        Transform = null;
        Property = TransformProperty.None;
        Axis = -1;
        Getter = null;
        Setter = null;
        // The array itself stays for the next path; a count of zero is enough to make ApplyPath
        // ignore the points in it.
        PathCount = 0;
        Entries.Clear();
        LastAppendStart = 0f;
        sequenceLast = -1f;
        sequenceLoop = 0;
    }

    /// <summary>Moves the tween to <paramref name="time"/> on its own timeline, applying values and firing callbacks.</summary>
    public void Goto(float time)
    {
        // Stored even during the delay, because Tweens.Step adds each frame's seconds to this
        // position; otherwise the delay would never run out.
        Position = time;
        if (!IsStarted)
        {
            if (time < Delay)
            {
                return;
            }

            // Set before any user code runs, so a callback that completes the tween from OnStart
            // does not start it twice. Start values are captured first, so what OnStart changes
            // does not alter them.
            IsStarted = true;
            CaptureStart();
            Invoke(StartCallback, "OnStart");
            if (IsKilled)
            {
                return;
            }
        }

        // A started child can be moved back into its delay by its sequence; clamping to zero then
        // holds it at its start value.
        var local = MathF.Max(0f, time - Delay);
        // The small tolerance lets a sum of frame times that rounds just short of the end still
        // count as finished. A tween that loops for ever never reaches an end.
        var reachedEnd = !IsInfinite && local >= Duration * Math.Max(Loops, 1) - 1e-6f;
        int loop;
        float raw;
        // Without a length there is nothing to divide by, so the tween goes straight to the end of
        // its last loop.
        if (Duration <= 0f)
        {
            loop = IsInfinite ? 0 : Math.Max(Loops, 1) - 1;
            raw = 1f;
        }
        else if (reachedEnd)
        {
            // At the exact end the division below would give the loop after the last with progress
            // 0, so the last loop at full progress is set instead.
            loop = Math.Max(Loops, 1) - 1;
            raw = 1f;
        }
        else
        {
            // With Delay 0.5, Duration 2 and time 3, local is 2.5, giving loop 1 and raw 0.25.
            loop = (int)(local / Duration);
            raw = (local - loop * Duration) / Duration;
        }

        // Odd loops run backward, so raw 0.25 in loop 1 becomes 0.75. An even number of loops
        // therefore ends on the start value.
        if (LoopType == LoopType.Yoyo && loop % 2 == 1)
        {
            raw = 1f - raw;
        }

        var eased = CustomEase is { } curve ? curve(raw) : Eases.Evaluate(Ease, raw);
        if (Kind == TweenKind.Sequence)
        {
            RunSequence(loop, eased * Duration);
        }
        else
        {
            Apply(eased);
        }

        if (IsKilled)
        {
            return;
        }

        Invoke(UpdateCallback, "OnUpdate");
        if (reachedEnd && !IsCompleted && !IsKilled)
        {
            // Set before the callback, so completing the tween again from inside OnComplete
            // returns early in GotoEnd. Tweens.Step reads the flag afterwards and kills the tween.
            IsCompleted = true;
            Invoke(CompleteCallback, "OnComplete");
        }
    }

    /// <summary>Brings the tween to its end now, firing what has not fired; a tween that loops for ever ends its current loop.</summary>
    public void GotoEnd()
    {
        if (IsCompleted)
        {
            return;
        }

        if (IsInfinite)
        {
            // Makes the current loop the last, so that Goto can see an end. With Delay 1, Duration
            // 1.5 and Position 5, four seconds have run, loop is 2, Loops becomes 3 and the end
            // lies at 5.5.
            var loop = Duration > 0f ? (int)(MathF.Max(0f, Position - Delay) / Duration) : 0;
            Loops = loop + 1;
        }

        Goto(FullDuration);
    }

    private void CaptureStart()
    {
        switch (Kind)
        {
            case TweenKind.Value:
                CaptureValueStart();
                break;
            case TweenKind.Path when Transform is { } transform:
                PathBase = Property == TransformProperty.LocalScale ? transform.LocalScale : transform.LocalPosition;
                PathBaseRotation = transform.LocalRotation;
                break;
        }
    }

    private void CaptureValueStart()
    {
        if (ValueKind == ValueKind.Rotation)
        {
            RotationFrom = ReadRotation();
            // A look target wins over IsRelative. If the object stands practically on the target
            // there is no direction to face, so it keeps its starting rotation.
            if (LookTarget is { } point && Transform is { } transform)
            {
                var direction = point - transform.Position;
                RotationTo = direction.LengthSquared() > 1e-12f ? Rotations.LookRotation(direction) : RotationFrom;
            }
            else if (IsRelative)
            {
                RotationTo = RotationFrom * RotationTo;
            }

            return;
        }

        From = FixedFrom ?? ReadValue();
        if (IsRelative)
        {
            To = From + To;
        }
    }

    private void Apply(float eased)
    {
        // Tweens checks links of top-level tweens only, so a child whose object is gone reaches
        // this point; it stops writing while its sequence carries on.
        if (IsLinkDead)
        {
            return;
        }

        switch (Kind)
        {
            case TweenKind.Value when ValueKind == ValueKind.Rotation:
                WriteRotation(Quaternion.Slerp(RotationFrom, RotationTo, eased));
                break;
            case TweenKind.Value:
                // Progress is not clamped here, so an ease that overshoots 1 carries the value
                // past To and back.
                WriteValue(From + (To - From) * eased);
                break;
            case TweenKind.Path:
                ApplyPath(eased);
                break;
        }
    }

    private void ApplyPath(float t)
    {
        // One point makes no segment, so at least two are needed.
        if (Transform is not { } transform || PathCount < 2)
        {
            return;
        }

        var segments = PathCount - 1;
        var scaled = Math.Clamp(t, 0f, 1f) * segments;
        // With five points and t 0.6, scaled is 2.4, so index is 2, within 0.4 and smooth 0.352.
        // At t 1 scaled is 4, and the cap to index 3 keeps index + 1 inside the path and lands on
        // the last point.
        var index = Math.Min((int)scaled, segments - 1);
        var within = scaled - index;
        // Flattens the speed to zero at both ends of a segment, so the motion does not kink at the
        // points.
        var smooth = within * within * (3f - 2f * within);
        var offset = Vector3.Lerp(Path[index], Path[index + 1], smooth);
        switch (Property)
        {
            case TransformProperty.LocalRotation:
                transform.LocalRotation = PathBaseRotation * Rotations.Euler(offset);
                break;
            case TransformProperty.LocalScale:
                transform.LocalScale = PathBase + offset;
                break;
            default:
                transform.LocalPosition = PathBase + offset;
                break;
        }
    }

    /// <summary>
    /// The two transform cases need Transform to be set; the factories that choose those properties
    /// set both together.
    /// </summary>
    private Quaternion ReadRotation() => Property switch
    {
        TransformProperty.Rotation => Transform!.Rotation,
        TransformProperty.LocalRotation => Transform!.LocalRotation,
        _ => Getter is Func<Quaternion> getter ? getter() : Quaternion.Identity,
    };

    private void WriteRotation(Quaternion value)
    {
        switch (Property)
        {
            case TransformProperty.Rotation:
                Transform!.Rotation = value;
                break;
            case TransformProperty.LocalRotation:
                Transform!.LocalRotation = value;
                break;
            default:
                (Setter as Action<Quaternion>)?.Invoke(value);
                break;
        }
    }

    private Vector4 ReadValue()
    {
        if (Transform is { } transform)
        {
            var vector = Property switch
            {
                TransformProperty.Position => transform.Position,
                TransformProperty.LocalPosition => transform.LocalPosition,
                _ => transform.LocalScale,
            };
            return new Vector4(vector, 0f);
        }

        return Getter switch
        {
            Func<float> getter => new Vector4(getter(), 0f, 0f, 0f),
            Func<Vector2> getter => new Vector4(getter(), 0f, 0f),
            Func<Vector3> getter => new Vector4(getter(), 0f),
            Func<Vector4> getter => getter(),
            Func<Color32> getter => FromColor(getter()),
            _ => From,
        };
    }

    private void WriteValue(Vector4 value)
    {
        if (Transform is { } transform)
        {
            WriteTransform(transform, new Vector3(value.X, value.Y, value.Z));
            return;
        }

        switch (Setter)
        {
            case Action<float> setter:
                setter(value.X);
                break;
            case Action<Vector2> setter:
                setter(new Vector2(value.X, value.Y));
                break;
            case Action<Vector3> setter:
                setter(new Vector3(value.X, value.Y, value.Z));
                break;
            case Action<Vector4> setter:
                setter(value);
                break;
            case Action<Color32> setter:
                setter(ToColor(value));
                break;
        }
    }

    private void WriteTransform(Transform transform, Vector3 value)
    {
        // Reads the other axes afresh on each write, so separate tweens can drive x and y of one
        // vector at once. With Axis 1, a current (3, 0, 7) and a new y of 5 give (3, 5, 7).
        if (Axis >= 0)
        {
            var current = Property switch
            {
                TransformProperty.Position => transform.Position,
                TransformProperty.LocalPosition => transform.LocalPosition,
                _ => transform.LocalScale,
            };
            current[Axis] = value[Axis];
            value = current;
        }

        switch (Property)
        {
            case TransformProperty.Position:
                transform.Position = value;
                break;
            case TransformProperty.LocalPosition:
                transform.LocalPosition = value;
                break;
            default:
                transform.LocalScale = value;
                break;
        }
    }

    private static Vector4 FromColor(Color32 color) => new(color.R, color.G, color.B, color.A);

    private static Color32 ToColor(Vector4 value) => new(ToByte(value.X), ToByte(value.Y), ToByte(value.Z), ToByte(value.W));

    /// <summary>
    /// Clamps before the cast because an overshooting ease can leave the byte range: 262 becomes
    /// 255 and -4 becomes 0.
    /// </summary>
    private static byte ToByte(float value) => (byte)Math.Clamp(MathF.Round(value), 0f, 255f);

    public void AddEntry(SequenceEntry entry)
    {
        // Entries stay in timeline order; among equal starts the earlier added goes first.
        var index = Entries.Count;
        while (index > 0 && Entries[index - 1].Start > entry.Start)
        {
            index--;
        }

        Entries.Insert(index, entry);
        if (entry.Child is { } child)
        {
            // The sequence grows to the latest end and never shrinks: a child of 1.5 seconds at
            // Start 2 makes it at least 3.5 long.
            Duration = MathF.Max(Duration, entry.Start + child.FullDuration);
        }
        else
        {
            Duration = MathF.Max(Duration, entry.Start);
        }
    }

    /// <summary>Shifts every entry later by <paramref name="seconds"/>.</summary>
    public void ShiftEntries(float seconds)
    {
        for (var i = 0; i < Entries.Count; i++)
        {
            Entries[i] = Entries[i] with { Start = Entries[i].Start + seconds };
        }

        // All starts move by the same amount, so their order holds, and the end and the join point
        // have to move with them.
        Duration += seconds;
        LastAppendStart += seconds;
    }

    private void RunSequence(int loop, float target)
    {
        // A long frame may skip whole loops. With Restart and Duration 2, going from loop 0 to 0.5
        // into loop 3 first finishes loop 0, plays loops 1 and 2 in full, then rewinds and moves
        // to 0.5, so callbacks of skipped loops still fire.
        if (loop != sequenceLoop)
        {
            // A backward pass finishes at 0, a forward one at Duration.
            var wasBackward = LoopType == LoopType.Yoyo && sequenceLoop % 2 == 1;
            MoveEntries(wasBackward ? 0f : Duration);
            for (var next = sequenceLoop + 1; next <= loop && !IsKilled; next++)
            {
                if (LoopType == LoopType.Restart)
                {
                    Rewind();
                }
                else
                {
                    ResetChildPasses();
                }

                if (next < loop)
                {
                    MoveEntries(next % 2 == 1 && LoopType == LoopType.Yoyo ? 0f : Duration);
                }
            }

            sequenceLoop = loop;
        }

        if (!IsKilled)
        {
            MoveEntries(target);
        }
    }

    /// <summary>Puts a started sequence's children back to their start for a new pass.</summary>
    private void Rewind()
    {
        // Goes from last to first so that the earliest tween of a shared property writes last. If
        // one moves x from 0 to 5 and the next from 5 to 8, rewinding writes 5, then 0.
        for (var i = Entries.Count - 1; i >= 0; i--)
        {
            if (Entries[i].Child is { IsStarted: true } child)
            {
                child.RewindSelf();
            }
        }

        sequenceLast = -1f;
    }

    private void RewindSelf()
    {
        IsCompleted = false;
        Position = 0f;
        if (Kind == TweenKind.Sequence)
        {
            Rewind();
            sequenceLoop = 0;
        }
        else
        {
            // A custom curve need not give 0 at 0, so it is asked; the built-in eases are taken to
            // start at 0.
            Apply(CustomEase?.Invoke(0f) ?? 0f);
        }
    }

    /// <summary>
    /// Other loop types carry on from where the children stand, so positions stay and only the
    /// completion flags are cleared, letting OnComplete fire again in a later pass.
    /// </summary>
    private void ResetChildPasses()
    {
        foreach (var entry in Entries)
        {
            if (entry.Child is { } child)
            {
                child.IsCompleted = false;
            }
        }
    }

    private void MoveEntries(float target)
    {
        var last = sequenceLast;
        sequenceLast = target;
        if (target >= last)
        {
            for (var i = 0; i < Entries.Count && !IsKilled; i++)
            {
                var entry = Entries[i];
                if (entry.Child is { } child)
                {
                    var local = target - entry.Start;
                    if (local < 0f)
                    {
                        continue;
                    }

                    local = MathF.Min(local, child.FullDuration);
                    // Leaves a completed child resting at its end alone, so it does not overwrite
                    // a later child that drives the same property.
                    if (!child.IsStarted || local != child.Position || !child.IsCompleted)
                    {
                        child.Goto(local);
                    }
                }
                else if (last < entry.Start && entry.Start <= target)
                {
                    Invoke(entry.Callback, "a sequence callback");
                }
            }

            return;
        }

        // Runs backward in reverse order, so where children share a property the earlier one has
        // the final say. A child that never started has no captured start value and is skipped.
        for (var i = Entries.Count - 1; i >= 0 && !IsKilled; i--)
        {
            var entry = Entries[i];
            if (entry.Child is { } child)
            {
                if (!child.IsStarted)
                {
                    continue;
                }

                var local = Math.Clamp(target - entry.Start, 0f, child.FullDuration);
                if (local != child.Position)
                {
                    child.Goto(local);
                }
            }
            else if (target <= entry.Start && entry.Start < last)
            {
                // The bounds mirror the forward test, so a callback on a turning point fires once
                // per turn: one at Duration fires on arrival, and not again on leaving because its
                // Start is not below last.
                Invoke(entry.Callback, "a sequence callback");
            }
        }
    }

    private void Invoke(Action? callback, string what)
    {
        if (callback is null)
        {
            return;
        }

        // An exception is logged with the name of the bound object and goes no further, so one
        // failing callback stops neither this tween nor the others in the frame.
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            var owner = LinkedObject?.Name ?? Transform?.GameObject.Name ?? "no object";
            Log.Exception(exception, $"the tween {what} on {owner}");
        }
    }

    public void InvokeKillCallback() => Invoke(KillCallback, "OnKill");
}
