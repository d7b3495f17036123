namespace Basalt.Updates;

/// <summary>Plain per-frame work driven by a <see cref="SceneUpdateService"/>.</summary>
public interface IUpdatable
{
    bool IsActive { get; set; }

    void OnPhysicsUpdate();

    void OnUpdate();

    void OnLateUpdate();
}
