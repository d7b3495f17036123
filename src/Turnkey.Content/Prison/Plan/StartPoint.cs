using System.Numerics;

namespace Turnkey.Content.Prison.Plan;

/// <summary>Where someone may start: a point on the floor and a heading in degrees (0 north, 90 east, 180 south).</summary>
public sealed record StartPoint(string Name, Vector3 Position, float Yaw);
