using Turnkey.Engine.Scenes;
using Turnkey.Game.World;

namespace Turnkey.Game.Core.Tracking;

/// <summary>
/// Knows which room a mover (the guard, a prisoner, a carried object) is in. It keeps the rooms whose volumes the
/// mover is inside in numbered places; the current room is the one in the highest occupied place. A room takes
/// the place freed last when there is one, else a new place at the end, so where volumes overlap at a doorway the
/// room entered last usually wins. Leaving every volume keeps the room left last.
/// </summary>
public sealed class MovementTracker : Component
{
    private readonly List<PrisonRoom?> _rooms = [];
    private readonly Stack<int> freedPlaces = [];
    private readonly Observator<IMovementTrackerObserver> _observator = new();
    private PrisonRoom? _lastRoom;

    public PrisonRoom? DefaultRoom { get; set; }

    /// <summary>The room the mover is in; none until the first room is entered.</summary>
    public PrisonRoom? CurrentRoom { get; set; }

    public void Init(PrisonRoom defaultRoom)
    {
        DefaultRoom = defaultRoom;
        OnRoomEnter(defaultRoom);
    }

    public void OnRoomEnter(PrisonRoom room)
    {
        if (_rooms.Contains(room))
        {
            return;
        }

        if (freedPlaces.TryPop(out var place))
        {
            _rooms[place] = room;
        }
        else
        {
            _rooms.Add(room);
        }

        Rederive();
    }

    public void OnRoomExit(PrisonRoom room)
    {
        var place = _rooms.IndexOf(room);
        if (place >= 0)
        {
            _rooms[place] = null;
            freedPlaces.Push(place);
        }

        if (HighestRoom() is null)
        {
            _rooms.Clear();
            freedPlaces.Clear();
            _lastRoom = room;
        }

        Rederive();
    }

    /// <summary>
    /// The mover's collider left a room's volume without walking out (switched off, or destroyed): the room is
    /// forgotten, but the current room stays until the mover is next seen entering or leaving a room.
    /// </summary>
    public void OnRoomLost(PrisonRoom room)
    {
        var place = _rooms.IndexOf(room);
        if (place < 0)
        {
            return;
        }

        _rooms[place] = null;
        freedPlaces.Push(place);
        if (HighestRoom() is null)
        {
            _rooms.Clear();
            freedPlaces.Clear();
            _lastRoom = CurrentRoom;
        }
    }

    public void AddObserver(IMovementTrackerObserver observer) => _observator.AddObserver(observer);

    public void RemoveObserver(IMovementTrackerObserver observer) => _observator.RemoveObserver(observer);

    private PrisonRoom? HighestRoom()
    {
        for (var i = _rooms.Count - 1; i >= 0; i--)
        {
            if (_rooms[i] is { } room)
            {
                return room;
            }
        }

        return null;
    }

    private void Rederive()
    {
        var candidate = HighestRoom() ?? _lastRoom;
        if (candidate is null || candidate == CurrentRoom)
        {
            return;
        }

        CurrentRoom = candidate;
        foreach (var observer in _observator.Observers)
        {
            observer.MovementTrackerOnRoomChanged(this, candidate);
        }
    }
}
