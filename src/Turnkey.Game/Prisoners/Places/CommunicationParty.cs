using Merrowpack.Extensions;
using Turnkey.Engine.Randomness;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core;

namespace Turnkey.Game.Prisoners.Places;

/// <summary>
/// The talk circles of one room and the rules of who speaks in them. Each day the circles are drawn anew at the
/// room's circle places, small or large at random; prisoners join a circle, one of them speaks, and once every
/// member has heard him out the word passes to someone drawn at random.
/// </summary>
public sealed class CommunicationParty : Component
{
    private readonly Observator<ICommunicationPartyObserver> _observator = new();

    // The circles in the order made, so that every draw among them is the same on every run.
    private readonly List<PartyCircle> _circles = [];
    private readonly Dictionary<PartyCircle, List<Prisoner>> _prisonersInCircles = [];
    private readonly Dictionary<PartyCircle, Prisoner?> _currentSpeakers = [];
    private readonly Dictionary<PartyCircle, Dictionary<Prisoner, bool>> _readinessStatus = [];
    private readonly List<Transform> _freeCirclePositions = [];
    private readonly List<PartyCircle> _candidates = [];

    /// <summary>Where a circle's middle may be.</summary>
    public IReadOnlyList<Transform> CirclePoints { get; init; } = [];

    public float SmallCircleRadius { get; init; }

    public float LargeCircleRadius { get; init; }

    /// <summary>A small circle's places, and the fewest members that keep a talk going.</summary>
    public int MinUnitsInGroup { get; init; }

    public int MaxUnitsInGroup { get; init; }

    /// <summary>Today's circles, in the order they were made.</summary>
    public IReadOnlyList<PartyCircle> Circles => _circles;

    /// <summary>Draws today's circles: one at each circle place, each small or large with even chance.</summary>
    public void GeneratePartyCircles()
    {
        _circles.Clear();
        _prisonersInCircles.Clear();
        _currentSpeakers.Clear();
        _readinessStatus.Clear();
        _freeCirclePositions.Clear();
        _freeCirclePositions.AddRange(CirclePoints);

        var count = _freeCirclePositions.Count;
        for (var i = 0; i < count; i++)
        {
            var type = GameRandom.Range(0, 2) == 0 ? CircleType.Small : CircleType.Large;
            var places = type == CircleType.Small ? MinUnitsInGroup : GameRandom.Range(MinUnitsInGroup + 1, MaxUnitsInGroup + 1);
            CreateCircle(type, places);
        }
    }

    /// <summary>
    /// A circle with room to join: one that already has members if any has, so that talks fill up before new ones
    /// start; none when every circle is full.
    /// </summary>
    public PartyCircle? GetPartyCircle()
    {
        _candidates.Clear();
        foreach (var circle in _circles)
        {
            if (!circle.IsFull && _prisonersInCircles[circle].Count > 0)
            {
                _candidates.Add(circle);
            }
        }

        if (_candidates.Count == 0)
        {
            foreach (var circle in _circles)
            {
                if (!circle.IsFull)
                {
                    _candidates.Add(circle);
                }
            }
        }

        var picked = _candidates.RandomObject();
        _candidates.Clear();
        return picked;
    }

    /// <summary>Adds a member; the member that makes the circle big enough to talk gets the first word drawn.</summary>
    public void AddPrisonerToCircle(Prisoner prisoner, PartyCircle circle)
    {
        if (!_prisonersInCircles.TryGetValue(circle, out var members))
        {
            return;
        }

        members.Add(prisoner);
        _readinessStatus[circle][prisoner] = false;
        if (members.Count == MinUnitsInGroup && !IsSomeoneSpeaking(circle))
        {
            AssignSpeaker(circle);
        }
    }

    public bool IsSomeoneSpeaking(PartyCircle circle) => _currentSpeakers.TryGetValue(circle, out var speaker) && speaker is not null;

    /// <summary>The member speaking in the circle now, if anyone is.</summary>
    public Prisoner? GetSpeaker(PartyCircle circle) => _currentSpeakers.GetValueOrDefault(circle);

    /// <summary>The circle's members in the order they joined; none for a circle of another day.</summary>
    public IReadOnlyList<Prisoner> GetMembers(PartyCircle circle) =>
        _prisonersInCircles.TryGetValue(circle, out var members) ? members.ToArray() : [];

    /// <summary>
    /// Takes a member out. Too few left to talk and the circle hears that its prisoners left; enough left and it
    /// was the speaker, his speech is over.
    /// </summary>
    public void RemovePrisonerFromCircle(Prisoner prisoner, PartyCircle circle)
    {
        if (!_prisonersInCircles.TryGetValue(circle, out var members))
        {
            return;
        }

        members.Remove(prisoner);
        _readinessStatus[circle].Remove(prisoner);
        if (members.Count < MinUnitsInGroup)
        {
            foreach (var observer in _observator.Observers)
            {
                observer.CommunicationPartyOnPrisonersLeft(this, circle);
            }
        }
        else if (_currentSpeakers[circle] == prisoner)
        {
            OnSpeakCompleted(circle);
        }
    }

    public void OnSpeakCompleted(PartyCircle circle)
    {
        _currentSpeakers[circle] = null;
        foreach (var observer in _observator.Observers)
        {
            observer.CommunicationPartyOnSpeakCompleted(this, circle);
        }
    }

    /// <summary>Marks a member as having heard the speech out; once all have, the word passes on.</summary>
    public void MarkPrisonerReady(Prisoner prisoner, PartyCircle circle, bool isReady)
    {
        if (!_readinessStatus.TryGetValue(circle, out var readiness) || !readiness.ContainsKey(prisoner))
        {
            return;
        }

        readiness[prisoner] = isReady;
        var members = _prisonersInCircles[circle];
        if (members.Count < MinUnitsInGroup || !members.TrueForAll(member => readiness[member]))
        {
            return;
        }

        foreach (var member in members)
        {
            readiness[member] = false;
        }

        AssignSpeaker(circle);
    }

    public bool IsSingleInCircle(PartyCircle circle) => _prisonersInCircles.TryGetValue(circle, out var members) && members.Count == 1;

    public bool IsCircleExists(PartyCircle circle) => _prisonersInCircles.ContainsKey(circle);

    public void AddObserver(ICommunicationPartyObserver observer) => _observator.AddObserver(observer);

    public void RemoveObserver(ICommunicationPartyObserver observer) => _observator.RemoveObserver(observer);

    private void CreateCircle(CircleType type, int places)
    {
        var centre = _freeCirclePositions.RemoveRandomObject();
        var radius = type == CircleType.Small ? SmallCircleRadius : LargeCircleRadius;
        var circle = new PartyCircle(centre, radius, places, type);
        _circles.Add(circle);
        _prisonersInCircles[circle] = [];
        _readinessStatus[circle] = [];
        _currentSpeakers[circle] = null;
    }

    private void AssignSpeaker(PartyCircle circle)
    {
        var members = _prisonersInCircles[circle];
        if (members.Count < MinUnitsInGroup)
        {
            _currentSpeakers[circle] = null;
            return;
        }

        var speaker = members[GameRandom.Range(0, members.Count)];
        _currentSpeakers[circle] = speaker;
        foreach (var observer in _observator.Observers)
        {
            observer.CommunicationPartyOnSpeakerChanged(this, circle, speaker);
        }
    }
}
