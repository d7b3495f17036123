using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Scenes;

namespace Turnkey.Engine.Animation;

/// <summary>
/// A typed value a clip raises at a time in each pass; the animator hands it to every enabled component on its
/// object that listens for that type (<see cref="IAnimationEventListener{TEvent}"/>).
/// </summary>
public sealed class ClipEvent
{
    private readonly Action<GameObject> deliver;

    private ClipEvent(float time, Type type, object value, Action<GameObject> deliver)
    {
        Time = time;
        Type = type;
        Value = value;
        this.deliver = deliver;
    }

    public float Time { get; }

    /// <summary>The enumeration the value belongs to.</summary>
    public Type Type { get; }

    public object Value { get; }

    public static ClipEvent Of<TEvent>(float time, TEvent value)
        where TEvent : struct, Enum => new(time, typeof(TEvent), value, target => DeliverTo(target, value));

    /// <summary>Whether this event carries <paramref name="value"/>.</summary>
    public bool Is<TEvent>(TEvent value)
        where TEvent : struct, Enum => Value is TEvent carried && EqualityComparer<TEvent>.Default.Equals(carried, value);

    internal void Deliver(GameObject target) => deliver(target);

    private static void DeliverTo<TEvent>(GameObject target, TEvent value)
        where TEvent : struct, Enum
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IAnimationEventListener<TEvent> listener && components[i].IsActiveAndEnabled)
            {
                try
                {
                    listener.OnAnimationEvent(value);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, $"the animation event {value} on {components[i]}");
                }
            }
        }
    }

    public override string ToString() => $"{Value} at {Time:0.###} s";
}
