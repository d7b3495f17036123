using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core;
using Turnkey.Game.Prisoners.Behavior;

namespace Turnkey.Game.Prisoners.Places;

/// <summary>
/// A queue with fixed places, front first: at the clothes shelf, at the food counter. Prisoners join at the back
/// and move up as those ahead leave; one who starts a fight in it loses his place.
/// </summary>
public sealed class QueueController : Component, IPrisonerBehaviorControllerObserver
{
    private readonly List<Prisoner> _prisonersInQueue = [];
    private readonly Observator<IQueueControllerObserver> _observator = new();
    private Prisoner? _firstPrisoner;

    /// <summary>The places of the queue, the front one first.</summary>
    public IReadOnlyList<Transform> QueuePositions { get; init; } = [];

    /// <summary>What the prisoner at the front faces: the shelf or the counter.</summary>
    public Transform? LookingTarget { get; init; }

    /// <summary>The prisoners queueing, the front one first.</summary>
    public IReadOnlyList<Prisoner> PrisonersInQueue => _prisonersInQueue;

    public event Action? OnQueueUpdated;

    public void AddPrisoner(Prisoner prisoner)
    {
        if (_prisonersInQueue.Contains(prisoner))
        {
            return;
        }

        _prisonersInQueue.Add(prisoner);
        prisoner.BehaviorController.AddObserver(this);
    }

    public void RemovePrisoner(Prisoner prisoner)
    {
        if (!_prisonersInQueue.Remove(prisoner))
        {
            return;
        }

        prisoner.BehaviorController.RemoveObserver(this);
        if (_firstPrisoner == prisoner)
        {
            _firstPrisoner = null;
            foreach (var observer in _observator.Observers)
            {
                observer.QueueControllerOnFirstPrisonerLeft(this, prisoner);
            }
        }

        OnQueueUpdated?.Invoke();
    }

    /// <summary>Announces the prisoner who has reached the front place as ready to be served.</summary>
    public void SetPrisonerAsReady(Prisoner prisoner)
    {
        _firstPrisoner = prisoner;
        foreach (var observer in _observator.Observers)
        {
            observer.QueueControllerOnFirstPrisonerReady(this, prisoner);
        }
    }

    public Prisoner? GetFirstPrisonerInQueue() => _prisonersInQueue.Count == 0 ? null : _prisonersInQueue[0];

    public int GetQueueIndex(Prisoner prisoner) => _prisonersInQueue.IndexOf(prisoner);

    /// <summary>The prisoner's own place; the last place for anyone behind it or not queueing; zero with no places.</summary>
    public Vector3 GetQueuePosition(Prisoner prisoner)
    {
        if (QueuePositions.Count == 0)
        {
            return Vector3.Zero;
        }

        var index = GetQueueIndex(prisoner);
        return index >= 0 && index < QueuePositions.Count ? QueuePositions[index].Position : QueuePositions[^1].Position;
    }

    /// <summary>The place at the index, which a prisoner there faces the next place from; none below zero.</summary>
    public Transform? GetLookingTarget(int index) => index < 0 || index >= QueuePositions.Count ? null : QueuePositions[index];

    /// <summary>A prisoner who falls into a fight leaves the queue.</summary>
    public void PrisonerStateChangedToStatus(PrisonerBehaviorController behaviorController, PrisonerTaskStatus status)
    {
        if (status.State == StateType.Fight)
        {
            RemovePrisoner(behaviorController.Prisoner);
        }
    }

    public void AddObserver(IQueueControllerObserver observer) => _observator.AddObserver(observer);

    public void RemoveObserver(IQueueControllerObserver observer) => _observator.RemoveObserver(observer);
}
