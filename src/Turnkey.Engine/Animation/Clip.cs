using Turnkey.Engine.Tweening;

namespace Turnkey.Engine.Animation;

/// <summary>
/// A movement authored as a few poses at times, each reached with its own ease, and the events it raises on the way.
/// A clip plays once or loops; it never moves its object (no root motion), only its bones.
/// <code>
/// Clip.Once(seconds: 0.8f)
///     .Key(0.00f, Poses.Guard)
///     .Key(0.40f, Poses.HookLanded).Raise(PrisonerAnimationEvent.Attack)
///     .Key(0.80f, Poses.Guard);
/// </code>
/// </summary>
public sealed class Clip
{
    /// <summary>The ease between keys unless a key says otherwise: starts and stops softly.</summary>
    public const Ease DefaultEase = Ease.InOutSine;

    private readonly List<ClipKey> keys = [];
    private readonly List<ClipEvent> events = [];
    private readonly Dictionary<Skeleton, ClipBinding> bindings = [];

    private Clip(float seconds, bool loops, string name)
    {
        if (!(seconds > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A clip lasts more than zero seconds");
        }

        Length = seconds;
        Loops = loops;
        Name = name;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loops { get; }

    public IReadOnlyList<ClipKey> Keys => keys;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    public static Clip Once(float seconds, string name = "Clip") => new(seconds, loops: false, name);

    public static Clip Loop(float seconds, string name = "Loop") => new(seconds, loops: true, name);

    /// <summary>
    /// Reaches <paramref name="pose"/> at <paramref name="time"/> seconds. Keys come in time order. A loop that
    /// ends before its length eases back to its first key by then.
    /// </summary>
    public Clip Key(float time, Pose pose, Ease ease = DefaultEase)
    {
        ArgumentNullException.ThrowIfNull(pose);
        if (time < 0f || time > Length || (keys.Count > 0 && time < keys[^1].Time))
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, $"Clip {Name}: keys come in order within {Length} s");
        }

        if (bindings.Count > 0)
        {
            throw new InvalidOperationException($"Clip {Name} is already playing; build it whole first");
        }

        keys.Add(new ClipKey(time, pose, ease));
        return this;
    }

    /// <summary>Raises <paramref name="value"/> at the time of the last key.</summary>
    public Clip Raise<TEvent>(TEvent value)
        where TEvent : struct, Enum => Raise(keys.Count == 0 ? 0f : keys[^1].Time, value);

    /// <summary>Raises <paramref name="value"/> at <paramref name="time"/> seconds in each pass.</summary>
    public Clip Raise<TEvent>(float time, TEvent value)
        where TEvent : struct, Enum
    {
        if (time < 0f || time > Length)
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, $"Clip {Name}: events fall within {Length} s");
        }

        var at = events.FindLastIndex(e => e.Time <= time) + 1;
        events.Insert(at, ClipEvent.Of(time, value));
        return this;
    }

    /// <summary>Raises <paramref name="value"/> as the clip ends, after every other event of the pass.</summary>
    public Clip RaiseAtEnd<TEvent>(TEvent value)
        where TEvent : struct, Enum => Raise(Length, value);

    /// <summary>The time of the first event carrying <paramref name="value"/>, or none.</summary>
    public float? TimeOf<TEvent>(TEvent value)
        where TEvent : struct, Enum
    {
        foreach (var e in events)
        {
            if (e.Is(value))
            {
                return e.Time;
            }
        }

        return null;
    }

    internal ClipBinding BindTo(Skeleton skeleton)
    {
        if (!bindings.TryGetValue(skeleton, out var binding))
        {
            binding = new ClipBinding(this, skeleton);
            bindings.Add(skeleton, binding);
        }

        return binding;
    }

    public override string ToString() => Name;
}
