using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;

namespace Strivo.Example;

/// <summary>A trigger volume that acts when the player steps into it.</summary>
public abstract class InteractTrigger : Component, ITriggerListener
{
    public const string PlayerTag = "Player";

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag == PlayerTag)
        {
            TriggerAction(other);
        }
    }

    public void OnTriggerExit(Collider other)
    {
    }

    protected abstract void TriggerAction(Collider other);
}
