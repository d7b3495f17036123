using Turnkey.Engine.Scenes;

namespace Turnkey.Tests.Game.World.Doors;

/// <summary>A component that does nothing, standing in for one whose only use is being switched on and off.</summary>
internal sealed class Flag : Component
{
}
