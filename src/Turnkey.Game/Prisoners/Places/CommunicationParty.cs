using Turnkey.Engine.Scenes;
using Turnkey.Game.Core;

namespace Turnkey.Game.Prisoners.Places;

/// <summary>A room's talk circles and the rule of who speaks in each.</summary>
public sealed class CommunicationParty : Component
{
    private readonly Observator<ICommunicationPartyObserver> _observator = new();
    private readonly Dictionary<PartyCircle, List<Prisoner>> _prisonersInCircles = [];

    public IReadOnlyList<Transform> CirclePoints { get; init; } = [];

    public float SmallCircleRadius { get; init; }

    public float LargeCircleRadius { get; init; }

    public int MinUnitsInGroup { get; init; }

    public int MaxUnitsInGroup { get; init; }

    public void GeneratePartyCircles()
    {
        _prisonersInCircles.Clear();
        foreach (var point in CirclePoints)
        {
            _prisonersInCircles[new PartyCircle(point, SmallCircleRadius, MinUnitsInGroup, CircleType.Small)] = [];
        }
    }

    public PartyCircle? GetPartyCircle() => _prisonersInCircles.Keys.FirstOrDefault(circle => !circle.IsFull);

    public void AddPrisonerToCircle(Prisoner prisoner, PartyCircle circle)
    {
        if (_prisonersInCircles.TryGetValue(circle, out var members))
        {
            members.Add(prisoner);
        }
    }

    public bool IsSomeoneSpeaking(PartyCircle circle) => false;

    public void RemovePrisonerFromCircle(Prisoner prisoner, PartyCircle circle)
    {
        if (_prisonersInCircles.TryGetValue(circle, out var members))
        {
            members.Remove(prisoner);
        }
    }

    public void OnSpeakCompleted(PartyCircle circle)
    {
        foreach (var observer in _observator.Observers)
        {
            observer.CommunicationPartyOnSpeakCompleted(this, circle);
        }
    }

    public void MarkPrisonerReady(Prisoner prisoner, PartyCircle circle, bool isReady)
    {
    }

    public bool IsSingleInCircle(PartyCircle circle) => _prisonersInCircles.TryGetValue(circle, out var members) && members.Count == 1;

    public bool IsCircleExists(PartyCircle circle) => _prisonersInCircles.ContainsKey(circle);

    public void AddObserver(ICommunicationPartyObserver observer) => _observator.AddObserver(observer);

    public void RemoveObserver(ICommunicationPartyObserver observer) => _observator.RemoveObserver(observer);
}
