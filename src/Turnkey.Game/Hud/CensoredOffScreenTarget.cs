namespace Turnkey.Game.Hud;

/// <summary>The HUD marker that covers a prisoner on the toilet; it has nothing to lead the guard to, so no arrow.</summary>
public sealed class CensoredOffScreenTarget : OffScreenTarget
{
    public CensoredOffScreenTarget() => ShowOffScreenIndicator = false;
}
