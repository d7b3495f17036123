using Turnkey.Engine.UI;
using Turnkey.Game.Tasks;

namespace Turnkey.Game.Player.Dialogue;

/// <summary>Hears that the guard took on a task in a dialogue.</summary>
public interface IDialogueControllerObserver
{
    /// <summary><paramref name="targetView"/> is the chosen option's button, where the task list animates the task from.</summary>
    void DialogueControllerAcceptedTask(DialogueController dialogueController, PrisonTask? task, RectTransform targetView);
}
