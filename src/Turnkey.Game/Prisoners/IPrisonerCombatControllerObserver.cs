using Turnkey.Game.Player.Combat;
using Turnkey.Game.Prisoners.Combat;

namespace Turnkey.Game.Prisoners;

/// <summary>Hears every blow a fighting prisoner takes; the fight applies the damage.</summary>
public interface IPrisonerCombatControllerObserver
{
    void CombatControllerOnDamageTaken(PrisonerCombatController combatController, int damage, AttackType attackType, IFighter attacker);
}
