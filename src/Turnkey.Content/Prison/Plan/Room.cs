namespace Turnkey.Content.Prison.Plan;

/// <summary>A room of the floor plan: its id, which names its volume, and its rectangle up to the walls' midlines.</summary>
public sealed record Room(string Id, Area Area, bool IsIndoor = true)
{
    public override string ToString() => Id;
}
