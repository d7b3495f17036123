using Turnkey.Engine.UI;
using Turnkey.Game.Player.Dialogue;

namespace Turnkey.Game.Configs.Icons;

/// <summary>The icon of one thing a prisoner can wait for.</summary>
public readonly record struct ExpectedObjectSpriteData(ExpectedObject Type, Sprite? Sprite);
