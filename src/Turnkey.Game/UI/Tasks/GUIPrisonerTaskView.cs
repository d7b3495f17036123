using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI.Tasks;

/// <summary>The face of a card about one prisoner: his portrait, his name, what he wants and its icon.</summary>
public sealed class GUIPrisonerTaskView : Component
{
    public required Image PrisonerImage { get; init; }

    public required UiText PrisonerName { get; init; }

    public required UiText WantLabel { get; init; }

    public required Image TaskIcon { get; init; }

    /// <summary>The disc the task's icon sits on, at the corner of the portrait.</summary>
    public required GameObject TaskBadge { get; init; }

    public void SetTaskData(Sprite prisonerSprite, string prisonerName, string want, Sprite? taskSprite)
    {
        PrisonerImage.Sprite = prisonerSprite;
        PrisonerName.Value = prisonerName;
        WantLabel.Value = want;
        TaskIcon.Sprite = taskSprite;
        TaskBadge.SetActive(taskSprite is not null);
    }
}
