namespace Turnkey.Game.Tasks.Model;

/// <summary>Follows a task: the HUD's task list, the day's stages, the fights.</summary>
public interface IPrisonTaskObserver
{
    void PrisonTaskStepChanged(PrisonTask task);

    void PrisonTaskCompleted(PrisonTask task);

    void PrisonTaskFailed(PrisonTask task);
}
