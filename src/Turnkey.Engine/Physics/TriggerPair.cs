namespace Turnkey.Engine.Physics;

/// <summary>
/// A trigger and a shape whose volumes overlap, remembered until one of them moves apart or leaves the world.
/// Whether the pair counts as inside also depends on their layers, which may change while both rest.
/// </summary>
internal sealed class TriggerPair(ColliderShape trigger, ColliderShape other, long key)
{
    public ColliderShape Trigger { get; } = trigger;

    public ColliderShape Other { get; } = other;

    /// <summary>Orders pairs by the trigger's registration, then the other shape's.</summary>
    public long Key { get; } = key;

    /// <summary>Whether the listeners have been told that the pair began (and not yet that it ended).</summary>
    public bool IsInside { get; set; }

    /// <summary>The poll in which a query last found the two overlapping.</summary>
    public int SeenInPoll { get; set; }
}
