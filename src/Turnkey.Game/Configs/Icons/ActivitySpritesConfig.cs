using Turnkey.Engine.UI;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Prisoners.Behavior;

namespace Turnkey.Game.Configs.Icons;

/// <summary>The icons of the things prisoners wait for, and of the activities a wish leads to.</summary>
public sealed class ActivitySpritesConfig
{
    public ExpectedObjectSpriteData[] ExpectedObjectsSpriteData { get; init; } = [];

    /// <summary>The icon of the first entry of that kind; none when there is none.</summary>
    public Sprite? GetSprite(ExpectedObject type)
    {
        foreach (var entry in ExpectedObjectsSpriteData)
        {
            if (entry.Type == type)
            {
                return entry.Sprite;
            }
        }

        return null;
    }

    /// <summary>The icon of the object an activity needs (both bar and barbells need bandages).</summary>
    public Sprite? GetSpriteForActionTaskType(ActionTaskType actionTaskType) => GetSprite(actionTaskType switch
    {
        ActionTaskType.Read => ExpectedObject.Book,
        ActionTaskType.PlayGuitar => ExpectedObject.Guitar,
        ActionTaskType.HorizontalBars => ExpectedObject.Bandages,
        ActionTaskType.Barbells => ExpectedObject.Bandages,
        ActionTaskType.Boxing => ExpectedObject.Gloves,
        ActionTaskType.Basketball => ExpectedObject.BasketBall,
        _ => throw new ArgumentOutOfRangeException(nameof(actionTaskType), actionTaskType, null),
    });
}
