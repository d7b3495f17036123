namespace Turnkey.Content.Prison.Plan;

/// <summary>
/// One cell of the cells room: its rectangle, the side its barred front faces, the front's clear span between
/// the side walls, and the gate's opening in it.
/// </summary>
public sealed record Cell(int Number, Area Area, Side OpensTowards, Segment Front, Segment Gate);
