/*
 * Receives a PrisonTaskStep's changes synchronously, after the new value is stored, so reading the
 * step inside a callback gives its current state.
 */
using Turnkey.Game.Hud;

namespace Turnkey.Game.Tasks.Model;

/// <summary>Follows a step: the task it belongs to.</summary>
public interface IPrisonTaskStepObserver
{
    void PrisonersTaskStepStatusChanged(PrisonTaskStep step, PrisonersTaskStepStatus status);

    void PrisonersTaskStepOffScreenTargetsChanged(PrisonTaskStep step, OffScreenTarget?[] prev, OffScreenTarget?[] current);

    void PrisonersTaskStepTitleChanged(PrisonTaskStep step);
}
