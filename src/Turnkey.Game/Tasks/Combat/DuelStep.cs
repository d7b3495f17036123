using Turnkey.Game.Configs;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.Tasks.Model;

namespace Turnkey.Game.Tasks.Combat;

/// <summary>
/// The guard fights the duellist in the ring while the others watch. The first knock-out ends it: the duellist's is
/// a win, the guard's a loss, and the guard walking out of the fight counts as his.
/// </summary>
public sealed class DuelStep : PrisonTaskStep
{
    private readonly Action<IFighter> _onDefeated;
    private readonly Action<IFighter, IFighter> _onTargetLeft;
    private PlayerCombatController? _playerCombatController;
    private bool _isSubscribed;

    public DuelStep(
        SubTaskData data,
        SubtaskType taskType,
        OffScreenTarget? offScreenTarget,
        IReadOnlyList<Prisoner> prisoners,
        Prisoner prisoner,
        PlayerObjectsInteractor playerObjectsInteractor,
        CombatSystem combatSystem,
        CombatArea combatArea)
        : base(data, taskType, offScreenTarget)
    {
        Viewers = prisoners;
        Prisoner = prisoner;
        Interactor = playerObjectsInteractor;
        CombatSystem = combatSystem;
        CombatArea = combatArea;
        TitleArguments = [prisoner.Name.GetLocalizedString()];
        _onDefeated = OnDefeated;
        _onTargetLeft = OnTargetLeft;
    }

    /// <summary>Those who watch, the list the caller holds.</summary>
    public IReadOnlyList<Prisoner> Viewers { get; }

    /// <summary>The duellist.</summary>
    public Prisoner Prisoner { get; }

    public PlayerObjectsInteractor Interactor { get; }

    public CombatSystem CombatSystem { get; }

    public CombatArea CombatArea { get; }

    public override void StartStep()
    {
        _playerCombatController ??= Interactor.GetComponent<PlayerCombatController>();
        var duellist = Prisoner.CombatController;
        duellist.OnTargetLeaveFormBattle += _onTargetLeft;
        duellist.OnDefeated += _onDefeated;
        if (_playerCombatController is { } player)
        {
            player.OnDefeated += _onDefeated;
        }

        _isSubscribed = true;
    }

    /// <summary>The task ended before the fight did (the duellist was taken away): the ring is cleared all the same.</summary>
    public override void StopStep() => EndDuel();

    private void OnDefeated(IFighter defeated)
    {
        if (!_isSubscribed)
        {
            return;
        }

        EndDuel();
        Status = defeated is PlayerCombatController ? PrisonersTaskStepStatus.Failed : PrisonersTaskStepStatus.Completed;
    }

    /// <summary>The duellist lost sight of the guard, who walked off: the guard has given up.</summary>
    private void OnTargetLeft(IFighter fighter, IFighter target)
    {
        if (!_isSubscribed)
        {
            return;
        }

        EndDuel();
        Status = PrisonersTaskStepStatus.Failed;
    }

    private void EndDuel()
    {
        if (!_isSubscribed)
        {
            return;
        }

        _isSubscribed = false;
        var duellist = Prisoner.CombatController;
        duellist.OnTargetLeaveFormBattle -= _onTargetLeft;
        duellist.OnDefeated -= _onDefeated;
        if (_playerCombatController is { } player)
        {
            player.OnDefeated -= _onDefeated;
            player.RemoveLegalTarget(duellist);
        }

        CombatSystem.UnregisterDuelFighters();
        CombatArea.SetViewerPositionsFree();
        DuelEnd.ReleaseViewers(Viewers);
    }
}
