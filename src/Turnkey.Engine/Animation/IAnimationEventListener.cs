namespace Turnkey.Engine.Animation;

/// <summary>A component that hears the events of type <typeparamref name="TEvent"/> that its object's animator plays.</summary>
public interface IAnimationEventListener<in TEvent>
    where TEvent : struct, Enum
{
    void OnAnimationEvent(TEvent animationEvent);
}
