namespace Turnkey.Game.Tasks.Combat;

/// <summary>
/// The kinds of fight the yard can offer as a task. Calming a bully down has its kind but no task is ever made of it.
/// </summary>
public enum CombatTaskType
{
    Duel = 0,
    StopCombat = 1,
    Appease = 2,
}
