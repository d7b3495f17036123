using Turnkey.Content.Prison.Plan;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;

namespace Turnkey.Content.Prison;

/// <summary>A whole cell's trigger volume, inside the cells room's, on an object named after the cell.</summary>
public sealed record CellVolume(Cell Cell, GameObject Object, BoxCollider Volume);
