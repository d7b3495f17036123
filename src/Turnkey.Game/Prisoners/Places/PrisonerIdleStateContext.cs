using System.Numerics;
using Merrowpack.Extensions;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.World.Furniture;

namespace Turnkey.Game.Prisoners.Places;

/// <summary>
/// Where the prisoners of one room spend their idle time: the room's standing points, bench seats and talk
/// circles, and who idles here now. It hands out places; the prisoners' states take them and walk there.
/// </summary>
public sealed class PrisonerIdleStateContext : Component
{
    /// <summary>How near a seat's place someone must stand for the seat to be his, metres: under a body's width.</summary>
    public const float SeatClearance = 0.5f;

    private readonly List<Transform> _freeSeats = [];
    private readonly List<Prisoner> _prisoners = [];
    private readonly List<StandingPoint> _pick = [];
    private readonly List<Transform> _seatPick = [];

    public PrisonerIdleStateContextConfig Config { get; init; } = new();

    public IReadOnlyList<StandingPoint> Points { get; init; } = [];

    public IReadOnlyList<Transform> BenchesSeats { get; init; } = [];

    public CommunicationParty? CommunicationParty { get; init; }

    /// <summary>Whether prisoners may just stand about here.</summary>
    public bool IncludeIdleStanding => Config.IncludeIdleStanding;

    /// <summary>A copy of the prisoners whose context this is, in order of arrival.</summary>
    public Prisoner[] ContextPrisoners => [.. _prisoners];

    public int FreeSeatsCount => BenchesSeats.Count == 0 ? 0 : _freeSeats.Count;

    /// <summary>Only a prisoner's own context setter calls this, so that a prisoner idles in one room at a time.</summary>
    public void AddPrisoner(Prisoner prisoner) => _prisoners.Add(prisoner);

    public void RemovePrisoner(Prisoner prisoner) => _prisoners.Remove(prisoner);

    /// <summary>The free standing point nearest the position; see the three-argument form.</summary>
    public StandingPoint? GetFreePoint(Vector3 pos) => GetFreePoint(pos, float.MaxValue, null);

    /// <summary>
    /// The free point nearest <paramref name="pos"/> within <paramref name="range"/>, the earlier one on a tie; else
    /// a random free point; else, when every point is busy, a random point all the same, so a prisoner always has
    /// somewhere to go. The point is not marked busy here.
    /// </summary>
    public StandingPoint? GetFreePoint(Vector3 pos, float range, StandingPoint? exceptPoint)
    {
        StandingPoint? nearest = null;
        var nearestDistance = float.MaxValue;
        _pick.Clear();
        foreach (var point in Points)
        {
            if (point.IsBusy || point == exceptPoint)
            {
                continue;
            }

            _pick.Add(point);
            var distance = Vector3.Distance(point.Transform.Position, pos);
            if (distance <= range && distance < nearestDistance)
            {
                nearest = point;
                nearestDistance = distance;
            }
        }

        var found = nearest ?? _pick.RandomObject() ?? Points.RandomObject();
        _pick.Clear();
        return found;
    }

    /// <summary>
    /// A random free seat within range of the position, else the first free seat; none when all are taken. A free
    /// seat someone else stands on (a sitter who got up to talk to the guard) is not handed out. Not taken here.
    /// </summary>
    public Transform? GetClothesSeat(Vector3 pos, float range, Prisoner? asking = null)
    {
        _seatPick.Clear();
        Transform? first = null;
        foreach (var seat in _freeSeats)
        {
            if (IsSeatOccupied(seat, asking))
            {
                continue;
            }

            first ??= seat;
            if (Vector3.Distance(seat.Position, pos) <= range)
            {
                _seatPick.Add(seat);
            }
        }

        var found = _seatPick.Count > 0 ? _seatPick.RandomObject() : first;
        _seatPick.Clear();
        return found;
    }

    /// <summary>Whether a prisoner of this room other than <paramref name="except"/> stands on the seat's place.</summary>
    public bool IsSeatOccupied(Transform seat, Prisoner? except)
    {
        var place = seat.Position;
        foreach (var prisoner in _prisoners)
        {
            if (prisoner == except || !prisoner.Exists())
            {
                continue;
            }

            var offset = prisoner.Transform.Position - place;
            if ((offset.X * offset.X) + (offset.Z * offset.Z) < SeatClearance * SeatClearance)
            {
                return true;
            }
        }

        return false;
    }

    public void SetSeatFree(Transform seat, bool isFree)
    {
        if (!isFree)
        {
            _freeSeats.Remove(seat);
        }
        else if (!_freeSeats.Contains(seat))
        {
            _freeSeats.Add(seat);
        }
    }

    /// <summary>A random standing point, busy or not, where a restored prisoner is put down.</summary>
    public Transform GetRandomPointForSpawn() => Points.RandomObject()?.Transform ?? Transform;

    protected override void Awake() => _freeSeats.AddRange(BenchesSeats);
}
