using System.Numerics;
using Turnkey.Engine.Navigation;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Localization;
using Turnkey.Game.Configs;
using Turnkey.Game.Core;
using Turnkey.Game.Core.Tracking;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Combat;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.Prisoners.Skin;
using Turnkey.Game.Prisoners.States.Basic;
using Turnkey.Game.Saving;
using Turnkey.Game.World.Cells;

namespace Turnkey.Game.Prisoners;

/// <summary>
/// The root of every prisoner: it holds his parts, his saved record, his cell and slot, his tuning and the room he
/// idles in, so that the rest of the game reaches any part of him through this one object. What he does comes from
/// his behaviour controller; this only wires.
/// </summary>
public sealed class Prisoner : Component
{
    private DataProvider? _dataProvider;
    private PrisonerIdleStateContext? _idleStateContext;

    public required NavigationAgent Agent { get; init; }

    public required PrisonerSkinChanger SkinChanger { get; init; }

    public required PrisonerContainers Containers { get; init; }

    public required PrisonerAnimatorController AnimatorController { get; init; }

    public required PrisonerEffects Effects { get; init; }

    public required PrisonerInteractor Interactor { get; init; }

    public required PrisonerBehaviorController BehaviorController { get; init; }

    public required PrisonerCombatController CombatController { get; init; }

    public required MovementTracker MovementTracker { get; init; }

    public required CellEntranceTracker CellEntranceTracker { get; init; }

    public required PrisonerAudioSource AudioSource { get; init; }

    public required CapsuleCollider CapsuleCollider { get; init; }

    public required WishConfig WishConfig { get; init; }

    /// <summary>The saved record, shared with the saved game: a change here is written by the next save.</summary>
    public PrisonerData Data { get; set; } = new();

    public int ID { get; set; }

    public Cell? Cell { get; set; }

    public PrisonerConfig Config { get; set; } = new();

    /// <summary>The prisoner's slot in his cell: 0 or 1.</summary>
    public int IndexInCell { get; set; }

    /// <summary>The room context he idles in now; setting it moves him out of the old one and into the new.</summary>
    public PrisonerIdleStateContext? IdleStateContext
    {
        get => _idleStateContext;
        set
        {
            _idleStateContext?.RemovePrisoner(this);
            _idleStateContext = value;
            value?.AddPrisoner(this);
        }
    }

    /// <summary>The prisoner's name from his record, for titles and labels; it hides the object's own name on purpose.</summary>
    public new LocalizedString Name => Data.Name;

    public bool IsMoving => Agent.Velocity.Length() > 0f;

    /// <summary>Called once by the generator right after the prisoner is made and placed.</summary>
    public void Init(
        PrisonerConfig config,
        DataProvider dataProvider,
        PrisonerData data,
        Cell? cell,
        int indexInCell,
        PrisonerIdleStateContext? idleStateContext,
        PrisonerBehaviorsFactory behaviorsFactory,
        DialogueController dialogueController)
    {
        Config = config;
        Data = data;
        ID = data.ID;
        _dataProvider = dataProvider;
        Cell = cell;
        IndexInCell = indexInCell;
        IdleStateContext = idleStateContext;
        Agent.Speed = config.MovingSpeed;
        Agent.UpdateRotation = false;
        GameObject.Name = $"Prisoner -- {data.Name.GetLocalizedString()}";
        Interactor.Init(dataProvider, ID);
        SkinChanger.SetSkin(data.Skin);
        BehaviorController.Init(behaviorsFactory, dialogueController);
    }

    /// <summary>Marks the newcomer admitted, in his record and in the saved game.</summary>
    public void SetAsAccepted()
    {
        Data.IsAccepted = true;
        _dataProvider?.OnPrisonerAccepted(ID);
    }

    /// <summary>Lets others walk through him (while he follows the guard or sits at a table) or makes him solid again.</summary>
    public void SetColliderAsTrigger(bool isTrigger)
    {
        if (CapsuleCollider.IsTrigger == isTrigger)
        {
            return;
        }

        CapsuleCollider.IsTrigger = isTrigger;

        // The shape takes its kind when it goes live, so a live collider goes out and back in.
        if (CapsuleCollider.Enabled)
        {
            CapsuleCollider.Enabled = false;
            CapsuleCollider.Enabled = true;
        }
    }

    public IPrisonerState CreateIdleState(bool isBusy, StateType location) => new IdleState(this, isBusy, location);

    public IPrisonerState CreateMovingState(Vector3 targetPos, Action? action, PrisonerAnimatorTrigger movingTrigger, PrisonerAnimatorTrigger idleTrigger) =>
        new MovingState(this, targetPos, action, movingTrigger, idleTrigger, isFollowing: false);

    public IState CreateWaitState(float delay, Action action) => new WaitingState(this, delay, action);

    public IPrisonerState CreateWishCompleted(Transform lookingTarget, Action onCompleted, PickableObject? pickableObject) =>
        new WishCompletedState(this, BehaviorController.GetCurrentState()?.Location ?? StateType.InCell, lookingTarget, onCompleted, pickableObject);
}
