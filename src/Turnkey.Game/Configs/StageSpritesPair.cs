using Turnkey.Engine.UI;

namespace Turnkey.Game.Configs;

/// <summary>How a day stage looks in the day bar while it is current and otherwise.</summary>
public readonly record struct StageSpritesPair(Sprite? ActiveSprite, Sprite? DisabledSprite);
