using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core;
using Turnkey.Game.Prisoners.Behavior;

namespace Turnkey.Game.Prisoners.Places;

/// <summary>An ordered queue of prisoners on fixed positions, front first.</summary>
public sealed class QueueController : Component, IPrisonerBehaviorControllerObserver
{
    private readonly List<Prisoner> _prisonersInQueue = [];
    private readonly Observator<IQueueControllerObserver> _observator = new();

    public IReadOnlyList<Transform> QueuePositions { get; init; } = [];

    public Transform? LookingTarget { get; init; }

    public IReadOnlyList<Prisoner> PrisonersInQueue => _prisonersInQueue;

    public event Action? OnQueueUpdated;

    public void AddPrisoner(Prisoner prisoner)
    {
        if (!_prisonersInQueue.Contains(prisoner))
        {
            _prisonersInQueue.Add(prisoner);
        }
    }

    public void RemovePrisoner(Prisoner prisoner)
    {
        if (_prisonersInQueue.Remove(prisoner))
        {
            OnQueueUpdated?.Invoke();
        }
    }

    public void SetPrisonerAsReady(Prisoner prisoner)
    {
        foreach (var observer in _observator.Observers)
        {
            observer.QueueControllerOnFirstPrisonerReady(this, prisoner);
        }
    }

    public Prisoner? GetFirstPrisonerInQueue() => _prisonersInQueue.FirstOrDefault();

    public int GetQueueIndex(Prisoner prisoner) => _prisonersInQueue.IndexOf(prisoner);

    public Vector3 GetQueuePosition(Prisoner prisoner)
    {
        var index = GetQueueIndex(prisoner);
        return QueuePositions.Count == 0 ? Vector3.Zero : QueuePositions[index >= 0 && index < QueuePositions.Count ? index : QueuePositions.Count - 1].Position;
    }

    public Transform? GetLookingTarget(int index) => index < 0 ? null : QueuePositions[index];

    public void PrisonerStateChangedToStatus(PrisonerBehaviorController behaviorController, PrisonerTaskStatus status)
    {
    }

    public void AddObserver(IQueueControllerObserver observer) => _observator.AddObserver(observer);

    public void RemoveObserver(IQueueControllerObserver observer) => _observator.RemoveObserver(observer);
}
