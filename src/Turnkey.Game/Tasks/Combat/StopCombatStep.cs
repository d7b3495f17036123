using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.States;
using Turnkey.Game.Prisoners.States.Combat;
using Turnkey.Game.Tasks.Model;

namespace Turnkey.Game.Tasks.Combat;

/// <summary>
/// The guard breaks up a fight: the aggressor goes for his victim, and the step ends with the first of the two to be
/// knocked out, done when it is the aggressor and called off when it is the victim. The victim fights back by himself
/// once the first blow lands.
/// </summary>
public sealed class StopCombatStep : PrisonTaskStep
{
    private readonly Action<IFighter> _onDefeated;
    private readonly FrameTick _tick;
    private PlayerCombatController? _player;
    private bool _isSubscribed;

    public StopCombatStep(SubTaskData data, SubtaskType taskType, Prisoner fighter, Prisoner target, PlayerObjectsInteractor player)
        : base(data, taskType)
    {
        Fighter = fighter;
        Target = target;
        Player = player;
        TitleArguments = [fighter.Name.GetLocalizedString()];
        _onDefeated = OnPrisonerDefeated;
        _tick = new FrameTick(CheckFightersPresent);
    }

    /// <summary>The aggressor.</summary>
    public Prisoner Fighter { get; }

    /// <summary>The victim.</summary>
    public Prisoner Target { get; }

    public PlayerObjectsInteractor Player { get; }

    public override void StartStep()
    {
        if (!FighterPresence.IsPresent(Fighter.CombatController) || !FighterPresence.IsPresent(Target.CombatController))
        {
            Status = PrisonersTaskStepStatus.Cancelled;
            return;
        }

        var fighter = Fighter.CombatController;
        Fighter.BehaviorController.StartCombatBehavior([Target.CombatController], CombatState.NoEntryHit);
        Fighter.Interactor.SetHealth(fighter.MaxHealth, fighter.CurrentHealth);
        fighter.OnDefeated += _onDefeated;
        Target.CombatController.OnDefeated += _onDefeated;
        _isSubscribed = true;
        _player = Player.GetComponent<PlayerCombatController>();
        _player?.AddLegalTarget(fighter);
        Fighter.Interactor.CombatTargetOffScreenTarget.SetVisible(true);
        _tick.Start();
    }

    public override void StopStep() => Release();

    private void OnPrisonerDefeated(IFighter defeated)
    {
        if (!_isSubscribed)
        {
            return;
        }

        Release();
        Status = defeated == Fighter.CombatController ? PrisonersTaskStepStatus.Completed : PrisonersTaskStepStatus.Cancelled;
    }

    /// <summary>A prisoner taken away mid-fight is never knocked out: the fight is off.</summary>
    private void CheckFightersPresent(float deltaTime)
    {
        if (!FighterPresence.IsPresent(Fighter.CombatController) || !FighterPresence.IsPresent(Target.CombatController))
        {
            Release();
            Status = PrisonersTaskStepStatus.Cancelled;
        }
    }

    private void Release()
    {
        _tick.Stop();
        if (!_isSubscribed)
        {
            return;
        }

        _isSubscribed = false;
        var fighter = Fighter.CombatController;
        fighter.OnDefeated -= _onDefeated;
        Target.CombatController.OnDefeated -= _onDefeated;
        _player?.RemoveLegalTarget(fighter);
        if (Fighter.Exists())
        {
            Fighter.Interactor.CombatTargetOffScreenTarget.SetVisible(false);
        }
    }
}
