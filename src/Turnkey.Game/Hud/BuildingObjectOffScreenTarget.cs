namespace Turnkey.Game.Hud;

/// <summary>The HUD marker of a build pin.</summary>
public sealed class BuildingObjectOffScreenTarget : OffScreenTarget
{
}
