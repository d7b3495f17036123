/*
 * Keeps the data of one fight (the prisoner, his opponents and the hit that started it) and
 * settles the blows reported to it as an observer. A blow either lowers his health or, when it
 * uses all of it up, ends the state through the completion action.
 */
using Turnkey.Game.Core;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Combat;

namespace Turnkey.Game.Prisoners.States;

/// <summary>The prisoner's fight: chases and strikes his opponents, takes their blows, falls and gets up.</summary>
public sealed class CombatState(Prisoner prisoner, List<IFighter> targets, Action onCompleted, (int Damage, AttackType AttackType) entryData)
    : StateMachine<IState>, IPrisonerState, IPrisonerCombatControllerObserver
{
    public bool IsBusy => true;

    public StateType Location => StateType.Fight;

    public Prisoner Prisoner { get; } = prisoner;

    public IReadOnlyList<IFighter> Targets => targets;

    public (int Damage, AttackType AttackType) EntryData { get; } = entryData;

    public void OnEnter()
    {
    }

    public void OnExit()
    {
    }

    public void CombatControllerOnDamageTaken(PrisonerCombatController combatController, int damage, AttackType attackType, IFighter attacker)
    {
        // A blow equal to the health left already finishes him: at 20 health, 20 damage sets 0 and
        // completes, while 19 leaves 1.
        if (damage >= combatController.CurrentHealth)
        {
            combatController.UpdateHealth(0);
            onCompleted();
        }
        else
        {
            combatController.UpdateHealth(combatController.CurrentHealth - damage);
        }
    }
}
