using Turnkey.Game.Configs;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.World.Switches;

namespace Turnkey.Game.Tasks.Evening;

/// <summary>The guard pulls the main gates lever to lock the prisoners in for the night; done once the cells are closed.</summary>
public sealed class CloseCellsStep(SubTaskData data, SubtaskType taskType, IReadOnlyList<Prisoner> prisoners, MainGatesLever mainGatesLever)
    : PrisonTaskStep(data, taskType, mainGatesLever.CloseOffScreenTarget)
{
    private bool _isObserving;

    public IReadOnlyList<Prisoner> Prisoners { get; } = [.. prisoners];

    public MainGatesLever MainGatesLever { get; } = mainGatesLever;

    public override void StartStep() => Observe(true);

    public override void StopStep() => Observe(false);

    private void OnLeverToggled(bool isOpened)
    {
        if (!isOpened)
        {
            Observe(false);
            Status = PrisonersTaskStepStatus.Completed;
        }
    }

    private void Observe(bool isObserving)
    {
        if (isObserving == _isObserving)
        {
            return;
        }

        _isObserving = isObserving;
        if (isObserving)
        {
            MainGatesLever.OnLevelToggled += OnLeverToggled;
        }
        else
        {
            MainGatesLever.OnLevelToggled -= OnLeverToggled;
        }
    }
}
