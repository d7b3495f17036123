using Turnkey.Game.Configs.Icons;

namespace Turnkey.Game.Hud;

/// <summary>The HUD marker of an object the guard is sent to, showing what he is to do with it.</summary>
public sealed class ObjectOffScreenTarget : OffScreenTarget
{
    public ObjectOffscreenIconType Type { get; init; }
}
