using Turnkey.Engine.Physics;

namespace Turnkey.Game.Core.Tracking;

/// <summary>
/// The movers inside one trigger volume, counted by their colliders: a mover is inside from its first collider's
/// entry to its last collider's leaving. Each collider is remembered with its mover, so that one destroyed since
/// can still be told apart when the volume loses it.
/// </summary>
public sealed class MoversInside
{
    private readonly Dictionary<Collider, MovementTracker> colliders = [];
    private readonly Dictionary<MovementTracker, int> counts = [];

    public int Count => counts.Count;

    public bool Contains(MovementTracker tracker) => counts.ContainsKey(tracker);

    /// <summary>Notes a collider that entered; gives its mover when this brings the mover inside, else none.</summary>
    public MovementTracker? Enter(Collider collider)
    {
        if (collider.GetComponent<MovementTracker>() is not { } tracker || !colliders.TryAdd(collider, tracker))
        {
            return null;
        }

        var count = counts.GetValueOrDefault(tracker);
        counts[tracker] = count + 1;
        return count == 0 ? tracker : null;
    }

    /// <summary>Notes a collider that left or was lost; gives its mover when the mover is now outside, else none.</summary>
    public MovementTracker? Leave(Collider collider)
    {
        if (!colliders.Remove(collider, out var tracker))
        {
            return null;
        }

        var count = counts[tracker] - 1;
        if (count > 0)
        {
            counts[tracker] = count;
            return null;
        }

        counts.Remove(tracker);
        return tracker;
    }
}
