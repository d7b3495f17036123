using Turnkey.Game.Hud;

namespace Turnkey.Game.Tasks.Model;

/// <summary>Follows the markers of a task's current step, to show what the guard should find.</summary>
public interface IPrisonTaskOffScreenTargetsObserver
{
    void PrisonTaskOffScreenTargetsChanged(PrisonTask task, OffScreenTarget?[] prev, OffScreenTarget?[] current);
}
