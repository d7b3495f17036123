using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI.Tasks;

/// <summary>The face of a card about a group or the prison: the task's icon, its name and what is to be done.</summary>
public sealed class GUIPrisonTaskView : Component
{
    public required Image TaskImage { get; init; }

    public required UiText TaskLabel { get; init; }

    /// <summary>What is to be done, under the task's name.</summary>
    public required UiText DetailLabel { get; init; }

    public void SetTaskData(Sprite? taskSprite, string taskName, string detail)
    {
        TaskImage.Sprite = taskSprite;
        TaskImage.GameObject.SetActive(taskSprite is not null);
        TaskLabel.Value = taskName;
        DetailLabel.Value = detail;
    }
}
