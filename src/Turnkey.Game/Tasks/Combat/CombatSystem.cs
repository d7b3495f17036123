using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Prisoners;

namespace Turnkey.Game.Tasks.Combat;

/// <summary>
/// Where fights in the yard come from: the prisoners ready for a fight, in the order they became ready, and the
/// two fighters of a running duel, the guard first, for those who watch it.
/// </summary>
public sealed class CombatSystem : Component
{
    private readonly List<Prisoner> _readyForCombatPrisoners = [];
    private IFighter[]? _currentDuelFighters;

    public IReadOnlyList<Prisoner> ReadyForCombatPrisoners => _readyForCombatPrisoners;

    /// <summary>Whether fights may break out; off while the tutorial runs.</summary>
    public bool IsEnabled { get; private set; } = true;

    public void SetSystemEnabled(bool isEnabled) => IsEnabled = isEnabled;

    /// <summary>A chilling prisoner is ready to be picked for a fight.</summary>
    public void AddCombatPrisoner(Prisoner prisoner)
    {
        if (!_readyForCombatPrisoners.Contains(prisoner))
        {
            _readyForCombatPrisoners.Add(prisoner);
        }
    }

    public void RemoveCombatPrisoner(Prisoner prisoner) => _readyForCombatPrisoners.Remove(prisoner);

    public void RegisterDuelFighters(IFighter[] fighters) => _currentDuelFighters = fighters;

    public void UnregisterDuelFighters() => _currentDuelFighters = null;

    /// <summary>The running duel's fighters, the guard first, or none.</summary>
    public IFighter[]? GetDuelFighters() => _currentDuelFighters;
}
