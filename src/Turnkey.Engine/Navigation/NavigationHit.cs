using System.Numerics;

namespace Turnkey.Engine.Navigation;

/// <summary>A point found on the walkable area, and how far it lies from the point asked about.</summary>
public readonly record struct NavigationHit(Vector3 Position, float Distance);
