/*
 * Delivers physics events to the components of one object at a time. Each call walks the target's
 * component list in order, picks those that implement the event's interface, and calls each inside
 * its own try block, so a throw ends that listener's call but not the walk. Parents and children
 * are not searched: RigidbodyObject names the second object to tell, or gives null when the body
 * shares the collider's object, so that nobody hears the same event twice. No state is kept
 * between calls.
 */
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Scenes;

namespace Turnkey.Engine.Physics;

/// <summary>
/// Calls the physics listeners on an object's enabled components. An exception in one listener is logged with
/// its object and the others still hear.
/// </summary>
internal static class ListenerCalls
{
    public static void TriggerEnter(GameObject target, Collider other)
    {
        var components = target.Components;
        // Walks by index and reads Count again on each pass, because a listener runs in mid-walk
        // and may change the components; there is no enumerator for such a change to invalidate.
        for (var i = 0; i < components.Count; i++)
        {
            // The state is tested just before each call, so a component that an earlier listener
            // disabled or destroyed in this same walk is passed over.
            if (components[i] is ITriggerListener listener and Component { IsActiveAndEnabled: true, IsDestroyed: false } component)
            {
                try
                {
                    listener.OnTriggerEnter(other);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, $"{component.GetType().Name}.OnTriggerEnter on {component.Name}");
                }
            }
        }
    }

    public static void TriggerExit(GameObject target, Collider other)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ITriggerListener listener and Component { IsActiveAndEnabled: true, IsDestroyed: false } component)
            {
                try
                {
                    listener.OnTriggerExit(other);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, $"{component.GetType().Name}.OnTriggerExit on {component.Name}");
                }
            }
        }
    }

    public static void TriggerLost(GameObject target, Collider other)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Loss has its own interface: a component that implements ITriggerListener alone hears
            // nothing here, and its OnTriggerExit is not called in place of it.
            if (components[i] is ITriggerLostListener listener and Component { IsActiveAndEnabled: true, IsDestroyed: false } component)
            {
                try
                {
                    listener.OnTriggerLost(other);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, $"{component.GetType().Name}.OnTriggerLost on {component.Name}");
                }
            }
        }
    }

    public static void CollisionEnter(GameObject target, in Collision collision)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ICollisionListener listener and Component { IsActiveAndEnabled: true, IsDestroyed: false } component)
            {
                try
                {
                    // The interface takes the collision by value, so each listener gets its own
                    // copy of what came in by reference.
                    listener.OnCollisionEnter(collision);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, $"{component.GetType().Name}.OnCollisionEnter on {component.Name}");
                }
            }
        }
    }

    /// <summary>
    /// ControllerMotion.DispatchHits calls this once per distinct collider with the first hit
    /// recorded on it, so later contacts with that collider in the same move are not reported.
    /// </summary>
    public static void ControllerHit(GameObject target, in ControllerColliderHit hit)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IControllerColliderHitListener listener and Component { IsActiveAndEnabled: true, IsDestroyed: false } component)
            {
                try
                {
                    listener.OnControllerColliderHit(hit);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, $"{component.GetType().Name}.OnControllerColliderHit on {component.Name}");
                }
            }
        }
    }

    /// <summary>The object a shape's listeners sit on, and its rigid body's object when that is another one.</summary>
    public static GameObject? RigidbodyObject(ColliderShape shape) =>
        shape.Entry.Rigidbody is { } rigidbody && rigidbody.GameObject != shape.Collider.GameObject ? rigidbody.GameObject : null;
}
