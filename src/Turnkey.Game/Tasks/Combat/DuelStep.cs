/*
 * Carries what a duel needs while it is the current step: the duellist, the watchers, the guard's
 * interactor, the combat system and the ring. It overrides neither StartStep nor StopStep, so it
 * listens for nothing and its Status changes only when code outside it sets it.
 */
using Turnkey.Game.Configs;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.Tasks.Model;

namespace Turnkey.Game.Tasks.Combat;

/// <summary>The guard fights the duellist in the ring while the others watch.</summary>
public sealed class DuelStep : PrisonTaskStep
{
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
        // Kept by reference, where PrepareToDuelStep takes a copy, so changes the caller makes to
        // the list show here.
        Viewers = prisoners;
        Prisoner = prisoner;
        Interactor = playerObjectsInteractor;
        CombatSystem = combatSystem;
        CombatArea = combatArea;
        // The name is turned into text once, here, and the title keeps that text for the life of
        // the step.
        TitleArguments = [prisoner.Name.GetLocalizedString()];
    }

    /// <summary>Those who watch, the list the caller holds.</summary>
    public IReadOnlyList<Prisoner> Viewers { get; }

    /// <summary>The duellist.</summary>
    public Prisoner Prisoner { get; }

    public PlayerObjectsInteractor Interactor { get; }

    public CombatSystem CombatSystem { get; }

    public CombatArea CombatArea { get; }
}
