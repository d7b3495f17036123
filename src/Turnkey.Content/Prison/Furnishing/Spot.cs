using System.Numerics;

namespace Turnkey.Content.Prison.Furnishing;

/// <summary>A named place on the floor and the way something standing there faces (degrees, 0 north, 90 east).</summary>
public sealed record Spot(string Name, Vector3 Position, float Yaw = 0f);
