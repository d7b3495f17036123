/*
 * Maps each kind of off-screen marker to its icon through GetSpriteForType, which reads the sprite
 * properties set at creation.
 */
using Turnkey.Engine.UI;

namespace Turnkey.Game.Configs.Icons;

/// <summary>The icons of the off-screen markers.</summary>
public sealed class ObjectOffScreenIconsConfig
{
    public Sprite? TakeSprite { get; init; }

    public Sprite? LockSprite { get; init; }

    public Sprite? UnlockSprite { get; init; }

    public Sprite? AlarmSprite { get; init; }

    public Sprite? GiveSprite { get; init; }

    public Sprite? CombatTargetSprite { get; init; }

    /// <summary>
    /// Returns null when the kind is known but its sprite was not set, and throws for a value
    /// without an arm. A new ObjectOffscreenIconType member therefore needs both a property and an
    /// arm here.
    /// </summary>
    public Sprite? GetSpriteForType(ObjectOffscreenIconType type) => type switch
    {
        ObjectOffscreenIconType.Take => TakeSprite,
        ObjectOffscreenIconType.Lock => LockSprite,
        ObjectOffscreenIconType.Unlock => UnlockSprite,
        ObjectOffscreenIconType.Alarm => AlarmSprite,
        ObjectOffscreenIconType.Give => GiveSprite,
        ObjectOffscreenIconType.CombatTarget => CombatTargetSprite,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };
}
