using Turnkey.Engine.Scenes;
using Turnkey.Game.World.Doors;

namespace Turnkey.Content.Prison.Fixtures;

/// <summary>A door put into a doorway: its object, the door, and the countdown that closes it when it has one.</summary>
public sealed record BuiltDoor(string Name, GameObject Object, Door Door, DoorAutoclose? AutoClose);
