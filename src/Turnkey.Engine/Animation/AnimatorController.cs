namespace Turnkey.Engine.Animation;

/// <summary>
/// How a kind of character animates: its skeleton, its named states each playing a clip, the triggers that move it
/// into a state from any other with a cross-fade, and where play-once states go when they end. The first state
/// is where every animator starts. Built once by content and shared.
/// </summary>
public sealed class AnimatorController(string name, Skeleton skeleton)
{
    /// <summary>The cross-fade when none is given: long enough not to pop, short enough to feel at once.</summary>
    public const float DefaultFade = 0.12f;

    private readonly List<AnimatorState> states = [];
    private readonly List<AnimatorTrigger> triggers = [];
    private readonly Dictionary<string, AnimatorState> stateByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimatorTrigger> triggerByName = new(StringComparer.Ordinal);

    public string Name { get; } = name;

    public Skeleton Skeleton { get; } = skeleton;

    public IReadOnlyList<AnimatorState> States => states;

    public IReadOnlyList<AnimatorTrigger> Triggers => triggers;

    /// <summary>Adds a state that plays <paramref name="clip"/>; the first added is the starting state.</summary>
    public AnimatorController State(string state, Clip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (stateByName.ContainsKey(state))
        {
            throw new ArgumentException($"Controller {Name} has a state {state} already", nameof(state));
        }

        clip.BindTo(Skeleton);
        var added = new AnimatorState(states.Count, state, clip);
        states.Add(added);
        stateByName.Add(state, added);
        return this;
    }

    /// <summary>Adds a state and a trigger of the same name that moves to it.</summary>
    public AnimatorController TriggeredState(string state, Clip clip, float fade = DefaultFade) =>
        State(state, clip).Trigger(state, state, fade);

    /// <summary>A trigger that moves the animator from any state into <paramref name="state"/> over <paramref name="fade"/> seconds.</summary>
    public AnimatorController Trigger(string trigger, string state, float fade = DefaultFade)
    {
        if (triggerByName.ContainsKey(trigger))
        {
            throw new ArgumentException($"Controller {Name} has a trigger {trigger} already", nameof(trigger));
        }

        var added = new AnimatorTrigger(triggers.Count, trigger, RequireState(state), Math.Max(0f, fade));
        triggers.Add(added);
        triggerByName.Add(trigger, added);
        return this;
    }

    /// <summary>When the play-once <paramref name="from"/> ends, it moves on to <paramref name="to"/>, as an action returns to idle.</summary>
    public AnimatorController Then(string from, string to, float fade = DefaultFade)
    {
        var state = RequireState(from);
        if (state.Clip.Loops)
        {
            throw new ArgumentException($"Controller {Name}: state {from} loops and never ends", nameof(from));
        }

        state.Next = RequireState(to);
        state.NextFade = Math.Max(0f, fade);
        return this;
    }

    public AnimatorState? FindState(string state) => stateByName.GetValueOrDefault(state);

    public AnimatorState RequireState(string state) =>
        stateByName.TryGetValue(state, out var found) ? found : throw new ArgumentException($"Controller {Name} has no state {state}", nameof(state));

    public AnimatorTrigger? FindTrigger(string trigger) => triggerByName.GetValueOrDefault(trigger);

    public AnimatorTrigger RequireTrigger(string trigger) =>
        triggerByName.TryGetValue(trigger, out var found) ? found : throw new ArgumentException($"Controller {Name} has no trigger {trigger}", nameof(trigger));

    public override string ToString() => Name;
}
