using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Saving;
using Turnkey.Game.World;
using Turnkey.Game.World.Targets;

namespace Turnkey.Game.Prisoners.Generation;

/// <summary>
/// Owns every prisoner in the prison: makes the starting population or restores the saved one, brings newcomers,
/// answers the day's questions about who is where, and lets released prisoners go.
/// </summary>
public sealed class PrisonersGenerator : Component, IPrisonersGenerator, IPlayerCombatControllerEnemyObserver
{
    private readonly List<Prisoner> _prisoners = [];
    private readonly Observator<IPrisonersGeneratorObserver> _observator = new();
    private DataProvider? _dataProvider;
    private PrisonController? _prisonController;
    private PrisonerBehaviorsFactory? _behaviorsFactory;
    private DialogueController? _dialogueController;

    /// <summary>The template every prisoner is made from.</summary>
    public Template? PrisonerPrefab { get; init; }

    public Transform? PrisonerContainer { get; init; }

    public PrisonerConfig PrisonerConfig { get; init; } = new();

    public PrisonerNamesConfig PrisonerNamesConfig { get; init; } = new();

    public IReadOnlyList<Prisoner> Prisoners => _prisoners;

    public void Init(DataProvider dataProvider, PrisonController prisonController, PlayerCombatController combatController, PrisonerBehaviorsFactory behaviorsFactory, DialogueController dialogueController)
    {
        _dataProvider = dataProvider;
        _prisonController = prisonController;
        _behaviorsFactory = behaviorsFactory;
        _dialogueController = dialogueController;
        combatController.AddEnemyObserver(this);
    }

    public void AddObserver(IPrisonersGeneratorObserver observer) => _observator.AddObserver(observer);

    public void RemoveObserver(IPrisonersGeneratorObserver observer) => _observator.RemoveObserver(observer);

    public void SetupPrisoners()
    {
    }

    public void TryToGenerateNewPrisoners(int maxPrisonersCount)
    {
    }

    public void RemovePrisoner(Prisoner prisoner)
    {
        _dataProvider?.ReleasePrisoner(prisoner.ID);
        _prisoners.Remove(prisoner);
        foreach (var observer in _observator.Observers)
        {
            observer.PrisonersGeneratorReleasedPrisoner(this, prisoner);
        }
    }

    public void DestroyPrisoner(Prisoner prisoner) => prisoner.GameObject.Destroy();

    public void OnPrisonerAccepted(Prisoner prisoner)
    {
    }

    public Prisoner[] GetAvailablePrisonersForStateType(StateType stateType) =>
        [.. _prisoners.Where(p => p.BehaviorController.GetCurrentStatus().State == stateType)];

    public Prisoner[] GetWaitingForAcceptPrisoners() => [.. _prisoners.Where(p => !p.Data.IsAccepted)];

    public Prisoner[] GetAvailableForReleasePrisoners() => [.. _prisoners.Where(p => p.Data.DaysLeft <= 0)];

    public Prisoner[] GetAcceptedPrisoners() => [.. _prisoners.Where(p => p.Data.IsAccepted)];

    public void OnPlayerEnemyAdded(PlayerCombatController playerCombatController, IFighter enemy)
    {
        foreach (var prisoner in _prisoners)
        {
            prisoner.Interactor.AddDisableReason(InteractionDataDisableReason.PlayerInCombat);
        }
    }

    public void OnPlayerEnemyRemoved(PlayerCombatController playerCombatController, IFighter enemy)
    {
        if (playerCombatController.HasEnemies())
        {
            return;
        }

        foreach (var prisoner in _prisoners)
        {
            prisoner.Interactor.RemoveDisableReason(InteractionDataDisableReason.PlayerInCombat);
        }
    }
}
