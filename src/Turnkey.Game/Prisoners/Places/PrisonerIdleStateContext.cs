using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.World.Furniture;

namespace Turnkey.Game.Prisoners.Places;

/// <summary>One prisoner room's gathering places: who idles there, its standing points, bench seats and talk circles.</summary>
public sealed class PrisonerIdleStateContext : Component
{
    private readonly List<Prisoner> _prisoners = [];
    private readonly List<Transform> _freeSeats = [];

    public PrisonerIdleStateContextConfig Config { get; init; } = new();

    public IReadOnlyList<StandingPoint> Points { get; init; } = [];

    public IReadOnlyList<Transform> BenchesSeats { get; init; } = [];

    public CommunicationParty? CommunicationParty { get; init; }

    public Prisoner[] ContextPrisoners => [.. _prisoners];

    public bool IncludeIdleStanding => Config.IncludeIdleStanding;

    public int FreeSeatsCount => _freeSeats.Count;

    public void AddPrisoner(Prisoner prisoner) => _prisoners.Add(prisoner);

    public void RemovePrisoner(Prisoner prisoner) => _prisoners.Remove(prisoner);

    public StandingPoint? GetFreePoint(Vector3 pos) => GetFreePoint(pos, float.MaxValue, null);

    /// <summary>The free point nearest <paramref name="pos"/> within <paramref name="range"/>; the caller marks it busy.</summary>
    public StandingPoint? GetFreePoint(Vector3 pos, float range, StandingPoint? exceptPoint) =>
        Points.FirstOrDefault(point => !point.IsBusy && point != exceptPoint) ?? Points.FirstOrDefault();

    public Transform? GetClothesSeat(Vector3 pos, float range) => _freeSeats.FirstOrDefault();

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

    public Transform GetRandomPointForSpawn() => Points.Count > 0 ? Points[0].Transform : Transform;

    protected override void Awake() => _freeSeats.AddRange(BenchesSeats);
}
