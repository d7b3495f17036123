using Turnkey.Content.Prison.Plan;

namespace Turnkey.Content.Prison.Building;

/// <summary>
/// A stretch of solid wall below opening height. <see cref="Solid"/> is what blocks; <see cref="Visible"/> stops
/// a hair short of a door's edge so that the frame covers its end.
/// </summary>
public sealed record WallPiece(Segment Solid, Segment Visible);
