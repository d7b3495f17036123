using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI.Level;

/// <summary>A reward as a popover shows it: its amount, beside its picture.</summary>
public sealed class GUIRewardView : Component
{
    public required Image RewardImage { get; init; }

    public required UiText RewardLabel { get; init; }

    /// <summary>Shows <paramref name="rewardText"/>; the picture changes only when one is given.</summary>
    public void Init(string rewardText, Sprite? rewardSprite)
    {
        RewardLabel.Value = rewardText;
        if (rewardSprite is not null)
        {
            RewardImage.Sprite = rewardSprite;
        }
    }
}
