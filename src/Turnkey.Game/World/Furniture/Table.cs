using Turnkey.Engine.Scenes;

namespace Turnkey.Game.World.Furniture;

/// <summary>A dining table: its seats, the tray place of each seat, and which seats are free.</summary>
public sealed class Table : Component
{
    private readonly Dictionary<Transform, bool> _seatAvailability = [];

    /// <summary>The seats, in the order they are handed out.</summary>
    public required IReadOnlyList<Transform> Seats { get; init; }

    /// <summary>Where the tray of each seat lies, index for index with <see cref="Seats"/>.</summary>
    public required IReadOnlyList<Transform> TrayContainers { get; init; }

    public event Action<Table>? OnTableFree;

    public bool HaveFreeSeat => _seatAvailability.ContainsValue(true);

    protected override void Awake()
    {
        foreach (var seat in Seats)
        {
            _seatAvailability[seat] = true;
        }
    }

    public Transform? GetFreeSeat()
    {
        foreach (var seat in Seats)
        {
            if (_seatAvailability.GetValueOrDefault(seat))
            {
                return seat;
            }
        }

        return null;
    }

    public int GetFreeSeatsCount() => _seatAvailability.Count(pair => pair.Value);

    public void SetSeatFree(Transform seatTransform, bool isFree)
    {
        if (_seatAvailability.ContainsKey(seatTransform))
        {
            _seatAvailability[seatTransform] = isFree;
        }

        if (isFree)
        {
            OnTableFree?.Invoke(this);
        }
    }

    public Transform GetTrayContainerBySeat(Transform seat)
    {
        for (var i = 0; i < Seats.Count; i++)
        {
            if (Seats[i] == seat)
            {
                return TrayContainers[i];
            }
        }

        throw new ArgumentException($"{seat.GameObject.Name} is not a seat of {Name}", nameof(seat));
    }
}
