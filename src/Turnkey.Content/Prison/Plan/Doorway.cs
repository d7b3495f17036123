namespace Turnkey.Content.Prison.Plan;

/// <summary>A named opening in a wall between two rooms; <see cref="Opening"/> is its clear width on the wall's line.</summary>
public sealed record Doorway(string Name, Segment Opening, Room Between, Room And)
{
    public float Width => Opening.Length;

    public override string ToString() => Name;
}
