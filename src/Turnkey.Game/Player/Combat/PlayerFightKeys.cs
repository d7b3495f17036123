using Strivo.Input;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Hands;

namespace Turnkey.Game.Player.Combat;

/// <summary>
/// The fight key (T) arms the baton or puts it away, and the action key (E) swings it while the guard fights.
/// Keys count only while the pointer is captured; a request while the hands are busy is dropped.
/// </summary>
public sealed class PlayerFightKeys : Component
{
    public const Key FightKey = Key.T;
    public const Key ActionKey = Key.E;

    public required PlayerCombatController CombatController { get; init; }

    public required HandController HandController { get; init; }

    public required PlayerInputTuner InputTuner { get; init; }

    /// <summary>Arms the baton, or hides it and ends the fight; nothing while the hands play an action.</summary>
    public void OnFight()
    {
        if (!HandController.CanDoAction || CombatController.IsDefeated)
        {
            return;
        }

        if (CombatController.IsCombatActive)
        {
            HandController.HideBit(isAnimated: true, handsUpOnComplete: true, updateMoveConditions: true);
            CombatController.StopCombat();
            return;
        }

        CombatController.StartCombat();
        HandController.TakeBit();
    }

    protected override void Update()
    {
        if (!InputTuner.Pointer.IsCaptured)
        {
            return;
        }

        if (Input.GetKeyDown(ActionKey) && CombatController.IsCombatActive)
        {
            CombatController.OnActionPressed();
        }

        if (Input.GetKeyDown(FightKey))
        {
            OnFight();
        }
    }
}
