using Turnkey.Engine.Scenes;

namespace Turnkey.Game.Player.Combat;

/// <summary>The guard as a fighter.</summary>
public sealed class PlayerCombatController : Component
{
    public bool IsCombatActive { get; set; }
}
