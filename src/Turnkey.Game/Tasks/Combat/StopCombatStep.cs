using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.States.Combat;
using Turnkey.Game.Tasks.Model;

namespace Turnkey.Game.Tasks.Combat;

/// <summary>
/// The guard breaks up a fight: the aggressor goes for his victim, and the step is done when the aggressor is
/// knocked out; if the victim goes down first, the fight was lost.
/// </summary>
public sealed class StopCombatStep : PrisonTaskStep
{
    private readonly PlayerCombatController? _playerCombat;
    private bool _isObserving;

    public StopCombatStep(SubTaskData data, SubtaskType taskType, Prisoner fighter, Prisoner target, PlayerObjectsInteractor player)
        : base(data, taskType)
    {
        Fighter = fighter;
        Target = target;
        Player = player;
        _playerCombat = player.GetComponent<PlayerCombatController>();
        TitleArguments = [fighter.Name.GetLocalizedString()];
    }

    /// <summary>The aggressor.</summary>
    public Prisoner Fighter { get; }

    /// <summary>The victim.</summary>
    public Prisoner Target { get; }

    public PlayerObjectsInteractor Player { get; }

    public override void StartStep()
    {
        var aggressor = Fighter.CombatController;
        Fighter.BehaviorController.StartCombatBehavior([Target.CombatController], CombatState.NoEntryHit);
        Fighter.Interactor.SetHealth(aggressor.MaxHealth, aggressor.CurrentHealth);
        Observe(true);
        _playerCombat?.AddLegalTarget(aggressor);
        Fighter.Interactor.CombatTargetOffScreenTarget.SetVisible(true);
    }

    public override void StopStep() => EndFight();

    private void OnDefeated(IFighter fighter)
    {
        EndFight();
        Status = fighter == Fighter.CombatController ? PrisonersTaskStepStatus.Completed : PrisonersTaskStepStatus.Cancelled;
    }

    private void EndFight()
    {
        if (!_isObserving)
        {
            return;
        }

        Observe(false);
        _playerCombat?.RemoveLegalTarget(Fighter.CombatController);
        if (Fighter.Exists())
        {
            Fighter.Interactor.CombatTargetOffScreenTarget.SetVisible(false);
        }
    }

    private void Observe(bool isObserving)
    {
        _isObserving = isObserving;
        if (isObserving)
        {
            Fighter.CombatController.OnDefeated += OnDefeated;
            Target.CombatController.OnDefeated += OnDefeated;
        }
        else
        {
            Fighter.CombatController.OnDefeated -= OnDefeated;
            Target.CombatController.OnDefeated -= OnDefeated;
        }
    }
}
