using Turnkey.Engine.Scenes;

namespace Basalt.Updates;

/// <summary>A ready base for a component whose per-frame work a <see cref="SceneUpdateService"/> drives.</summary>
public abstract class UpdatableObject : Component, IUpdatable
{
    public bool IsActive { get; set; } = true;

    void IUpdatable.OnPhysicsUpdate() => OnPhysicsUpdate();

    void IUpdatable.OnUpdate() => OnUpdate();

    void IUpdatable.OnLateUpdate() => OnLateUpdate();

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnPhysicsUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }
}
