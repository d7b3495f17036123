using System.Numerics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;

namespace Turnkey.Engine.Tweening;

/// <summary>
/// A handle to a running tween. Settings chain (<c>.SetEase(Ease.OutBack).OnComplete(...)</c>) and apply until the
/// tween first moves. The default handle, and a handle to a tween that has finished or been killed, is inactive:
/// every call on it does nothing, so a component may keep one and kill it freely.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    private readonly int version;

    internal Tween(TweenCore core)
    {
        Core = core;
        version = core.Version;
    }

    internal TweenCore? Core { get; }

    private TweenCore? Live => Core is { } core && core.Version == version && !core.IsKilled ? core : null;

    /// <summary>Whether the tween is alive: neither finished nor killed.</summary>
    public bool IsActive => Live is not null;

    /// <summary>Whether the tween is alive and not paused.</summary>
    public bool IsPlaying => Live is { IsPaused: false };

    /// <summary>Seconds of one loop.</summary>
    public float Duration => Live?.Duration ?? 0f;

    /// <summary>Seconds the tween has run on its own timeline, delay included.</summary>
    public float Elapsed => Live?.Position ?? 0f;

    public Tween SetEase(Ease ease) => With(static (c, e) => (c.Ease, c.CustomEase) = (e, null), ease);

    /// <summary>Eases by a curve that maps 0 to 1 onto the progress.</summary>
    public Tween SetEase(Func<float, float> curve) => With(static (c, f) => c.CustomEase = f, curve);

    public Tween SetDelay(float seconds) => With(static (c, s) => c.Delay = MathF.Max(0f, s), seconds);

    /// <summary>Plays the tween <paramref name="loops"/> times in all; -1 loops for ever.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) =>
        With(static (c, l) => (c.Loops, c.LoopType) = (l.loops == 0 ? 1 : l.loops, l.type), (loops, type));

    /// <summary>Runs in real time, unaffected by the time scale.</summary>
    public Tween SetRealTime(bool realTime = true) => With(static (c, r) => c.UsesRealTime = r, realTime);

    /// <summary>Treats the end value as an offset from the value at the start.</summary>
    public Tween SetRelative(bool relative = true) => With(static (c, r) => c.IsRelative = r, relative);

    /// <summary>Kills the tween, without completing it, once <paramref name="gameObject"/> is destroyed.</summary>
    public Tween SetLink(GameObject gameObject) => With(static (c, g) => c.LinkedObject = g, gameObject);

    /// <summary>Kills the tween, without completing it, once <paramref name="component"/> is destroyed.</summary>
    public Tween SetLink(Component component) => With(static (c, o) => c.LinkedComponent = o, component);

    /// <summary>Tags the tween for <see cref="Tweens.Kill(object, bool)"/>.</summary>
    public Tween SetId(object id) => With(static (c, i) => c.Id = i, id);

    public Tween OnStart(Action callback) => With(static (c, a) => c.StartCallback = a, callback);

    public Tween OnUpdate(Action callback) => With(static (c, a) => c.UpdateCallback = a, callback);

    public Tween OnComplete(Action callback) => With(static (c, a) => c.CompleteCallback = a, callback);

    /// <summary>Called once when the tween dies, whether it finished or was killed.</summary>
    public Tween OnKill(Action callback) => With(static (c, a) => c.KillCallback = a, callback);

    public Tween Pause() => With(static (c, p) => c.IsPaused = p, true);

    public Tween Play() => With(static (c, p) => c.IsPaused = p, false);

    /// <summary>
    /// Kills the tween now. With <paramref name="complete"/> it first jumps to its end and fires its completion.
    /// A tween inside a sequence belongs to the sequence and is killed with it.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (Live is { Parent: null } core)
        {
            Tweens.Kill(core, complete);
        }
    }

    /// <summary>Jumps to the end, fires the completion and kills the tween.</summary>
    public void Complete() => Kill(complete: true);

    private Tween With<T>(Action<TweenCore, T> change, T value)
    {
        if (Live is { } core)
        {
            change(core, value);
        }

        return this;
    }

    public bool Equals(Tween other) => Core == other.Core && version == other.version;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Core, version);

    public static bool operator ==(Tween left, Tween right) => left.Equals(right);

    public static bool operator !=(Tween left, Tween right) => !left.Equals(right);

    /// <summary>Tweens a value read by <paramref name="getter"/> at the start to <paramref name="end"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Value(ValueKind.Float, getter, setter, new Vector4(end, 0f, 0f, 0f), duration);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Value(ValueKind.Vector2, getter, setter, new Vector4(end, 0f, 0f), duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Value(ValueKind.Vector3, getter, setter, new Vector4(end, 0f), duration);

    public static Tween To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration) =>
        Value(ValueKind.Vector4, getter, setter, end, duration);

    public static Tween To(Func<Color32> getter, Action<Color32> setter, Color32 end, float duration) =>
        Value(ValueKind.Color, getter, setter, new Vector4(end.R, end.G, end.B, end.A), duration);

    public static Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration)
    {
        var core = Tweens.Rent(TweenKind.Value);
        core.ValueKind = ValueKind.Rotation;
        core.Getter = getter ?? throw new ArgumentNullException(nameof(getter));
        core.Setter = setter ?? throw new ArgumentNullException(nameof(setter));
        core.RotationTo = end;
        core.Duration = MathF.Max(0f, duration);
        return new Tween(core);
    }

    /// <summary>Tweens a number from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="setter"/>.</summary>
    public static Tween Float(float from, float to, float duration, Action<float> setter)
    {
        var tween = Value(ValueKind.Float, null, setter, new Vector4(to, 0f, 0f, 0f), duration);
        tween.Core!.FixedFrom = new Vector4(from, 0f, 0f, 0f);
        return tween;
    }

    /// <summary>Calls <paramref name="callback"/> once after <paramref name="delay"/> seconds; a tween, so it can loop, be killed or run in real time.</summary>
    public static Tween DelayedCall(float delay, Action callback)
    {
        var core = Tweens.Rent(TweenKind.Empty);
        core.Duration = MathF.Max(0f, delay);
        core.CompleteCallback = callback ?? throw new ArgumentNullException(nameof(callback));
        return new Tween(core);
    }

    /// <summary>A tween that does nothing for <paramref name="seconds"/>.</summary>
    public static Tween Interval(float seconds)
    {
        var core = Tweens.Rent(TweenKind.Empty);
        core.Duration = MathF.Max(0f, seconds);
        return new Tween(core);
    }

    /// <summary>Starts an empty sequence.</summary>
    public static Sequence Sequence() => new(Tweens.Rent(TweenKind.Sequence));

    private static Tween Value(ValueKind kind, Delegate? getter, Delegate setter, Vector4 end, float duration)
    {
        var core = Tweens.Rent(TweenKind.Value);
        core.ValueKind = kind;
        core.Getter = getter;
        core.Setter = setter ?? throw new ArgumentNullException(nameof(setter));
        core.To = end;
        core.Duration = MathF.Max(0f, duration);
        return new Tween(core);
    }

    internal static Tween OfTransform(Transform transform, TransformProperty property, Vector3 end, float duration, int axis = -1)
    {
        var core = Tweens.Rent(TweenKind.Value);
        core.ValueKind = ValueKind.Vector3;
        core.Transform = transform;
        core.LinkedObject = transform.GameObject;
        core.Property = property;
        core.Axis = axis;
        core.To = new Vector4(end, 0f);
        core.Duration = MathF.Max(0f, duration);
        return new Tween(core);
    }

    internal static Tween RotationOf(Transform transform, TransformProperty property, Quaternion end, float duration)
    {
        var core = Tweens.Rent(TweenKind.Value);
        core.ValueKind = ValueKind.Rotation;
        core.Transform = transform;
        core.LinkedObject = transform.GameObject;
        core.Property = property;
        core.RotationTo = end;
        core.Duration = MathF.Max(0f, duration);
        return new Tween(core);
    }
}
