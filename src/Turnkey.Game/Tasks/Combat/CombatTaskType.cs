namespace Turnkey.Game.Tasks.Combat;

/// <summary>The kinds of fight the yard can offer as a task.</summary>
public enum CombatTaskType
{
    Duel = 0,
}
