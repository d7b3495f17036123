using Turnkey.Engine.Diagnostics;
using Turnkey.Game.Core.Logging;

namespace Turnkey.Game.Core;

/// <summary>
/// The observer list a subject embeds. Subjects notify a snapshot (<see cref="Observers"/>), so an observer that
/// adds or removes observers while being told changes only the next notification.
/// </summary>
public sealed class Observator<T>
    where T : class
{
    private readonly List<T> _observers = [];

    /// <summary>A fresh copy of the list, in the order added.</summary>
    public IReadOnlyList<T> Observers => _observers.ToArray();

    public void AddObserver(T obs)
    {
        if (_observers.Contains(obs))
        {
            MVDebug.LogError($"{obs} is already in the list of observers", MVLogLayers.Common);
            return;
        }

        _observers.Add(obs);
    }

    public void RemoveObserver(T obs)
    {
        if (!_observers.Remove(obs))
        {
            Log.Error($"{obs} is not in the list of observers");
        }
    }

    public void RemoveAllObservers() => _observers.Clear();
}
