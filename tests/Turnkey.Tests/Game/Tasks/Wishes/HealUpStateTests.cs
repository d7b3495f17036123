/*
 * Drives one prisoner through the heal-up behaviour: he goes to a standing point, holds his
 * stomach, is handed medicine, takes it and leaves the state. Each test forces the behaviour on
 * and runs the game until the animator shows the trigger of the next phase, because what an
 * interruption does depends on the phase it falls in. Interrupt supplies that interruption, either
 * a talk or a fight.
 */
using System.Numerics;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.States.Combat;
using Turnkey.Game.Tasks.Wishes;
using Turnkey.Game.World.Inventory;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.Tasks.Wishes;

/// <summary>A prisoner with a stomach ache in the real yard, talked to before and after he takes his medicine.</summary>
public sealed class HealUpStateTests : IDisposable
{
    /// <summary>
    /// WishRuns.Crowd seeds the random numbers before it builds the crowd. Field initialisers run
    /// before the constructor body, which already needs the crowd.
    /// </summary>
    private readonly PrisonerCrowd crowd = WishRuns.Crowd();
    private readonly Prisoner prisoner;

    public HealUpStateTests()
    {
        var yard = crowd.Prison.YardRoomController;
        prisoner = crowd.Add(yard.IdleStateContext.Points[0].Transform.Position, yard);
    }

    public void Dispose() => crowd.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_talk_or_fight_before_the_medicine_sends_him_back_to_his_point_and_one_after_it_ends_the_wish(bool fight)
    {
        var controller = prisoner.BehaviorController;
        controller.SetRegularBehavior(PrisonerRegularAction.HealUp, force: true);
        var healUp = Assert.IsType<HealUpState>(controller.GetCurrentState());
        crowd.Game.Host.RunUntil(() => prisoner.AnimatorController.CurrentTrigger == PrisonerAnimatorTrigger.StomachHurt, maxSeconds: 20f);
        var point = Assert.IsType<Turnkey.Game.World.Furniture.StandingPoint>(healUp.StandingPoint);
        Assert.True(point.IsBusy);

        Interrupt(fight);
        // The very same state object must be current again, so an early interruption resumes the
        // wish instead of starting a new one.
        Assert.Same(healUp, controller.GetCurrentState());
        crowd.Game.Host.RunUntil(() => prisoner.AnimatorController.CurrentTrigger == PrisonerAnimatorTrigger.StomachHurt, maxSeconds: 20f);
        // He has to come back to the point he had before, and it must be marked busy again and not
        // left open to others.
        Assert.Same(point, healUp.StandingPoint);
        Assert.True(point.IsBusy);

        var shelf = crowd.Game.Find<InventoryController>().MedicineShelf;
        // OfType skips empty containers and other objects, and First throws if the shelf holds no
        // medicine.
        var medicine = shelf.Containers.Select(shelf.ObjectAt).OfType<Medical>().First();
        prisoner.Interactor.GivePickableObject(medicine);
        crowd.Game.Host.RunUntil(() => prisoner.AnimatorController.CurrentTrigger == PrisonerAnimatorTrigger.TakeMedicine, maxSeconds: 10f);

        // He is now taking the medicine, so the same interruption ends the wish and leaves his
        // hands empty.
        Interrupt(fight);
        Assert.IsNotType<HealUpState>(controller.GetCurrentState());
        Assert.Null(prisoner.Interactor.CurrentObject);
    }

    [Fact]
    public void Left_alone_with_his_medicine_he_takes_it_thanks_the_guard_and_is_done_holding_nothing()
    {
        var controller = prisoner.BehaviorController;
        controller.SetRegularBehavior(PrisonerRegularAction.HealUp, force: true);
        var shelf = crowd.Game.Find<InventoryController>().MedicineShelf;
        var medicine = shelf.Containers.Select(shelf.ObjectAt).OfType<Medical>().First();
        crowd.Game.Host.RunUntil(() => prisoner.AnimatorController.CurrentTrigger == PrisonerAnimatorTrigger.StomachHurt, maxSeconds: 20f);

        prisoner.Interactor.GivePickableObject(medicine);
        crowd.Game.Host.RunUntil(() => controller.GetCurrentState() is not HealUpState, maxSeconds: 20f);

        Assert.Null(prisoner.Interactor.CurrentObject);
        // The interactor's reference is not enough: the medicine must also have left his
        // transform, or it would still move along with him.
        Assert.False(medicine.Transform.IsChildOf(prisoner.Transform));
    }

    /// <summary>A talk that ends with no answer, or a fight whose opponent walks off.</summary>
    private void Interrupt(bool fight)
    {
        var controller = prisoner.BehaviorController;
        if (!fight)
        {
            controller.StartDialogBehavior(crowd.Game.Find<Strivo.Player>().Transform);
            controller.StopDialogueBehavior(null, null);
            return;
        }

        var other = crowd.Add(prisoner.Transform.Position + new Vector3(0f, 0f, -2f), crowd.Prison.YardRoomController);
        controller.StartCombatBehavior([other.CombatController], CombatState.NoEntryHit);
        Assert.IsType<CombatState>(controller.GetCurrentState());
        // Destroying the opponent leaves the fight with nobody in it. The run then gives the
        // behaviour up to 5 seconds to return to Regular by itself.
        other.GameObject.Destroy();
        crowd.Game.Host.RunUntil(() => controller.CurrentBehavior == PrisonerBehavior.Regular, maxSeconds: 5f);
    }
}
