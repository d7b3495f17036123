using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI;

/// <summary>
/// One prisoner's row: his portrait on a coloured disc and his name. The disc says why he is listed: following the
/// guard, fighting him, or waiting for his food.
/// </summary>
public sealed class GUIPrisonerView : Component
{
    public required Image PrisonerImage { get; init; }

    public required UiText PrisonerName { get; init; }

    public required Image Background { get; init; }

    public required Color32 FollowColor { get; init; }

    public required Color32 EnemyColor { get; init; }

    public required Color32 GetFoodColor { get; init; }

    public void SetPrisonerData(Sprite prisoner, string prisonerName)
    {
        PrisonerImage.Sprite = prisoner;
        PrisonerName.Value = prisonerName;
    }

    public void SetAsFollow() => Background.Color = FollowColor;

    public void SetAsEnemy() => Background.Color = EnemyColor;

    public void SetAsGetFood() => Background.Color = GetFoodColor;
}
