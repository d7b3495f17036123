using Turnkey.Engine.Randomness;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;

namespace Turnkey.Game.Prisoners.States.Basic;

/// <summary>The prisoner thanks the guard for what he was brought, with a gesture that suits the object.</summary>
public sealed class WishCompletedState : IPrisonerState
{
    private static readonly PrisonerAnimatorTrigger[] AnyThanks = [PrisonerAnimatorTrigger.Yes, PrisonerAnimatorTrigger.Bravo, PrisonerAnimatorTrigger.Super];

    private readonly Prisoner _prisoner;
    private readonly Transform _lookingTarget;
    private readonly Action _callback;
    private readonly PickableObject? _pickableObject;
    private bool _isActive;

    public WishCompletedState(Prisoner prisoner, StateType location, Transform lookingTarget, Action completionCallback, PickableObject? pickableObject)
    {
        _prisoner = prisoner;
        Location = location;
        _lookingTarget = lookingTarget;
        _callback = completionCallback;
        _pickableObject = pickableObject;
    }

    public bool IsBusy { get; set; } = true;

    public StateType Location { get; set; }

    public void OnEnter()
    {
        _isActive = true;
        PrisonerFacing.LookAt(_prisoner.Transform, _lookingTarget.Position);
        _prisoner.AnimatorController.SetTrigger(ThanksFor(_pickableObject), OnCompleted, null, null);
    }

    public void OnExit() => _isActive = false;

    /// <summary>The gesture for an object: delight for a ball, a book or a guitar, a nod for gloves or paper.</summary>
    public static PrisonerAnimatorTrigger ThanksFor(PickableObject? pickableObject) => pickableObject switch
    {
        Ball or Book or Guitar => PrisonerAnimatorTrigger.Super,
        BoxingGloves or Paper => PrisonerAnimatorTrigger.Yes,
        _ => AnyThanks[GameRandom.Range(0, AnyThanks.Length)],
    };

    private void OnCompleted()
    {
        if (_isActive)
        {
            _callback();
        }
    }
}
