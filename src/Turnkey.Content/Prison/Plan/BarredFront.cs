namespace Turnkey.Content.Prison.Plan;

/// <summary>
/// A stretch of wall line filled with steel bars instead of concrete: a cell's front, the kitchen's cage. Gates
/// are gaps in the bars; a counter, if any, stands in place of bars up to counter height and leaves the air above open.
/// </summary>
public sealed record BarredFront(string Name, Segment Span, IReadOnlyList<Segment> Gates, Segment? Counter = null);
