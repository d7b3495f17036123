using Turnkey.Engine.Scenes;
using Turnkey.Game.Hud;

namespace Turnkey.Game.World.Furniture;

/// <summary>A point deep inside a room that the guard leads prisoners to; its HUD marker shows the way.</summary>
public sealed class WayPoint : Component
{
    public required OffScreenTarget OffScreenTarget { get; init; }
}
