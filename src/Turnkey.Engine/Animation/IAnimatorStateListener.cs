namespace Turnkey.Engine.Animation;

/// <summary>A component that hears when a state of its object's animator plays its clip to the end.</summary>
public interface IAnimatorStateListener
{
    /// <summary>Called once each time a play-once state reaches its end, before any transition that follows.</summary>
    void OnAnimatorStateEnded(Animator animator, string state);
}
