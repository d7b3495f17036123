namespace Basalt.Updates;

/// <summary>Where per-frame work registers to be called from one place.</summary>
public interface ISceneUpdateService
{
    event Action? OnPhysicsUpdateEvent;

    event Action? OnUpdateEvent;

    event Action? OnLateUpdateEvent;

    void AddUpdatableObject(IUpdatable value);

    void RemoveUpdatableObject(IUpdatable value);
}
