namespace Turnkey.Engine.Physics;

/// <summary>
/// A trigger and a shape whose volumes overlap, remembered until one of them moves apart or leaves the world.
/// Whether the pair counts as inside also depends on their layers, which may change while both rest. Pairs are
/// kept for reuse once they end, so that walking in and out of rooms allocates nothing.
/// </summary>
internal sealed class TriggerPair(ColliderShape trigger, ColliderShape other, long key)
{
    public ColliderShape Trigger { get; private set; } = trigger;

    public ColliderShape Other { get; private set; } = other;

    /// <summary>Orders pairs by the trigger's registration, then the other shape's.</summary>
    public long Key { get; private set; } = key;

    /// <summary>Whether the listeners have been told that the pair began (and not yet that it ended).</summary>
    public bool IsInside { get; set; }

    /// <summary>The poll in which a query last found the two overlapping.</summary>
    public int SeenInPoll { get; set; }

    /// <summary>Makes a spare pair stand for two other shapes, outside each other until told otherwise.</summary>
    public void Reuse(ColliderShape trigger, ColliderShape other, long key)
    {
        Trigger = trigger;
        Other = other;
        Key = key;
        IsInside = false;
        SeenInPoll = 0;
    }
}
