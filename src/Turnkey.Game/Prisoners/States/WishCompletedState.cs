/*
 * Bundles the data of a granted wish: the prisoner, whom he looks at, the object and the callback
 * are fixed at construction, while the busy flag and location can be changed later.
 */
using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners.Behavior;

namespace Turnkey.Game.Prisoners.States;

/// <summary>The prisoner thanks the guard for what he was brought, then the callback runs.</summary>
public sealed class WishCompletedState(Prisoner prisoner, StateType location, Transform lookingTarget, Action completionCallback, PickableObject? pickableObject) : IPrisonerState
{
    public bool IsBusy { get; set; } = true;

    public StateType Location { get; set; } = location;

    public Prisoner Prisoner { get; } = prisoner;

    public Transform LookingTarget { get; } = lookingTarget;

    public Action CompletionCallback { get; } = completionCallback;

    /// <summary>
    /// Null when the thanks go with no object.
    /// </summary>
    public PickableObject? PickableObject { get; } = pickableObject;

    public void OnEnter()
    {
    }

    public void OnExit()
    {
    }
}
