using Turnkey.Engine.Scenes;

namespace Basalt.Updates;

/// <summary>
/// Calls the three frame hooks of every registered <see cref="IUpdatable"/> and then raises an event after each
/// pass. Joining and leaving wait for the end of the late step, so the list never changes during a pass.
/// </summary>
public sealed class SceneUpdateService : Component, ISceneUpdateService
{
    private readonly List<IUpdatable> allUpdatableObjects = [];
    private readonly Queue<IUpdatable> queueToAddUpdate = new();
    private readonly Queue<IUpdatable> queueToRemoveUpdate = new();
    private int updatableObjectCount;

    // Field-like events already swap their handler lists with a compare-and-swap, so subscribing is thread-safe.
    public event Action? OnPhysicsUpdateEvent;

    public event Action? OnUpdateEvent;

    public event Action? OnLateUpdateEvent;

    /// <summary>The objects that the passes walk, in joining order.</summary>
    public IReadOnlyList<IUpdatable> Registered => allUpdatableObjects;

    public void AddUpdatableObject(IUpdatable value)
    {
        if (!allUpdatableObjects.Contains(value) && !queueToAddUpdate.Contains(value))
        {
            queueToAddUpdate.Enqueue(value);
        }
    }

    public void RemoveUpdatableObject(IUpdatable value)
    {
        var known = allUpdatableObjects.Contains(value) || queueToAddUpdate.Contains(value);
        if (known && !queueToRemoveUpdate.Contains(value))
        {
            queueToRemoveUpdate.Enqueue(value);
        }
    }

    protected override void FixedUpdate()
    {
        for (var i = 0; i < updatableObjectCount; i++)
        {
            var updatable = allUpdatableObjects[i];
            if (updatable.IsActive)
            {
                updatable.OnPhysicsUpdate();
            }
        }

        OnPhysicsUpdateEvent?.Invoke();
    }

    protected override void Update()
    {
        for (var i = 0; i < updatableObjectCount; i++)
        {
            var updatable = allUpdatableObjects[i];
            if (updatable.IsActive)
            {
                updatable.OnUpdate();
            }
        }

        OnUpdateEvent?.Invoke();
    }

    protected override void LateUpdate()
    {
        for (var i = 0; i < updatableObjectCount; i++)
        {
            var updatable = allUpdatableObjects[i];
            if (updatable.IsActive)
            {
                updatable.OnLateUpdate();
            }
        }

        OnLateUpdateEvent?.Invoke();
        ApplyQueues();
    }

    private void ApplyQueues()
    {
        while (queueToRemoveUpdate.TryDequeue(out var leaving))
        {
            if (!allUpdatableObjects.Remove(leaving) && queueToAddUpdate.Contains(leaving))
            {
                var waiting = queueToAddUpdate.Where(w => !ReferenceEquals(w, leaving)).ToArray();
                queueToAddUpdate.Clear();
                foreach (var keep in waiting)
                {
                    queueToAddUpdate.Enqueue(keep);
                }
            }
        }

        while (queueToAddUpdate.TryDequeue(out var joining))
        {
            allUpdatableObjects.Add(joining);
        }

        updatableObjectCount = allUpdatableObjects.Count;
    }
}
