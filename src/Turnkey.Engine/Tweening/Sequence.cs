/*
 * Builds a timeline on a TweenCore that is reached through a wrapped Tween handle, so copies of
 * the struct edit the same timeline. Methods that place a tween first take it over through Adopt,
 * then add a SequenceEntry at its start time; intervals only lengthen or shift the timeline. On an
 * inactive handle the building methods change nothing and still return the handle, so a chain of
 * calls carries on. Settings and callbacks go to the wrapped Tween.
 */
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Scenes;

namespace Turnkey.Engine.Tweening;

/// <summary>
/// A handle to a timeline of tweens and callbacks. <see cref="Append"/> places a tween after everything so far,
/// <see cref="Join"/> runs it alongside the last appended one, <see cref="Insert"/> puts it at a moment. Build it in
/// the frame it is made: from the next frame on it plays, and its children belong to it.
/// </summary>
public readonly struct Sequence : IEquatable<Sequence>
{
    private readonly Tween tween;

    internal Sequence(TweenCore core) => tween = new Tween(core);

    /// <summary>
    /// The building methods reach the core only through here, which is what makes them do nothing
    /// on an inactive handle.
    /// </summary>
    private TweenCore? Live => tween.IsActive ? tween.Core : null;

    public bool IsActive => tween.IsActive;

    public bool IsPlaying => tween.IsPlaying;

    /// <summary>Seconds of one pass of the whole timeline.</summary>
    public float Duration => tween.Duration;

    public float Elapsed => tween.Elapsed;

    public Sequence Append(Tween child)
    {
        if (Live is { } core && Adopt(core, child) is { } adopted)
        {
            // Recorded before the entry is added, so it equals the entry's own start and a later
            // Join lines up with it.
            core.LastAppendStart = core.Duration;
            core.AddEntry(new SequenceEntry(core.Duration, adopted, null));
        }

        return this;
    }

    /// <summary>
    /// Intervals, callbacks and Insert leave LastAppendStart alone: after an Append at 2 s and an
    /// AppendInterval, a Join still starts at 2 s.
    /// </summary>
    public Sequence Join(Tween child)
    {
        if (Live is { } core && Adopt(core, child) is { } adopted)
        {
            core.AddEntry(new SequenceEntry(core.LastAppendStart, adopted, null));
        }

        return this;
    }

    public Sequence Insert(float atSeconds, Tween child)
    {
        if (Live is { } core && Adopt(core, child) is { } adopted)
        {
            core.AddEntry(new SequenceEntry(MathF.Max(0f, atSeconds), adopted, null));
        }

        return this;
    }

    /// <summary>Puts a tween before everything so far, which moves later.</summary>
    public Sequence Prepend(Tween child)
    {
        if (Live is { } core && Adopt(core, child) is { } adopted)
        {
            // The shift comes before the new entry is added; the other way round, the new entry
            // would be moved as well.
            core.ShiftEntries(adopted.FullDuration);
            core.AddEntry(new SequenceEntry(0f, adopted, null));
        }

        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        if (Live is { } core)
        {
            // A gap has no entry of its own; the longer Duration makes the next Append start
            // later. Negative seconds count as 0.
            core.Duration += MathF.Max(0f, seconds);
        }

        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        if (Live is { } core)
        {
            core.ShiftEntries(MathF.Max(0f, seconds));
        }

        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        if (Live is { } core)
        {
            // The null check runs only while the sequence is active; an inactive handle ignores
            // the callback altogether.
            core.AddEntry(new SequenceEntry(core.Duration, null, callback ?? throw new ArgumentNullException(nameof(callback))));
        }

        return this;
    }

    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        if (Live is { } core)
        {
            core.AddEntry(new SequenceEntry(MathF.Max(0f, atSeconds), null, callback ?? throw new ArgumentNullException(nameof(callback))));
        }

        return this;
    }

    /// <summary>
    /// Returns the child's core once the sequence has taken it over, or null when it cannot. On
    /// null the callers add nothing, and the child is left as it was. An inactive child is passed
    /// over silently, other refusals log a warning.
    /// </summary>
    private static TweenCore? Adopt(TweenCore sequence, Tween child)
    {
        if (child.Core is not { } core || !child.IsActive)
        {
            return null;
        }

        // The first test keeps a sequence from containing itself, which is possible because a
        // Sequence converts to a Tween.
        if (core == sequence || core.Parent is not null || core.IsStarted || core.Position > 0f || sequence.Position > 0f)
        {
            Log.Warning("A sequence takes tweens only before it plays, and only tweens that are not yet playing or in a sequence");
            return null;
        }

        Tweens.Adopt(core, sequence);
        return core;
    }

    public Sequence SetEase(Ease ease) => Wrap(tween.SetEase(ease));

    public Sequence SetEase(Func<float, float> curve) => Wrap(tween.SetEase(curve));

    public Sequence SetDelay(float seconds) => Wrap(tween.SetDelay(seconds));

    public Sequence SetLoops(int loops, LoopType type = LoopType.Restart) => Wrap(tween.SetLoops(loops, type));

    public Sequence SetRealTime(bool realTime = true) => Wrap(tween.SetRealTime(realTime));

    public Sequence SetLink(GameObject gameObject) => Wrap(tween.SetLink(gameObject));

    public Sequence SetLink(Component component) => Wrap(tween.SetLink(component));

    public Sequence SetId(object id) => Wrap(tween.SetId(id));

    public Sequence OnStart(Action callback) => Wrap(tween.OnStart(callback));

    public Sequence OnUpdate(Action callback) => Wrap(tween.OnUpdate(callback));

    public Sequence OnComplete(Action callback) => Wrap(tween.OnComplete(callback));

    public Sequence OnKill(Action callback) => Wrap(tween.OnKill(callback));

    public Sequence Pause() => Wrap(tween.Pause());

    public Sequence Play() => Wrap(tween.Play());

    public void Kill(bool complete = false) => tween.Kill(complete);

    public void Complete() => tween.Complete();

    /// <summary>
    /// The argument is ignored on purpose: evaluating it has already run the Tween's method, and
    /// returning this keeps the chain typed as Sequence.
    /// </summary>
    private Sequence Wrap(Tween _) => this;

    /// <summary>
    /// Lets one sequence be passed to Append, Join or Insert of another, and so be nested.
    /// </summary>
    public static implicit operator Tween(Sequence sequence) => sequence.tween;

    public bool Equals(Sequence other) => tween == other.tween;

    public override bool Equals(object? obj) => obj is Sequence other && Equals(other);

    public override int GetHashCode() => tween.GetHashCode();

    public static bool operator ==(Sequence left, Sequence right) => left.Equals(right);

    public static bool operator !=(Sequence left, Sequence right) => !left.Equals(right);
}
