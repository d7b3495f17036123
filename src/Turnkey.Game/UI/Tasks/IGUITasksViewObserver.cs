namespace Turnkey.Game.UI.Tasks;

/// <summary>Hears of each task the HUD's list takes on, before the task starts.</summary>
public interface IGUITasksViewObserver
{
    void GUITasksViewTaskAdded(GUITasksView tasksView, Turnkey.Game.Tasks.PrisonTask task);
}
