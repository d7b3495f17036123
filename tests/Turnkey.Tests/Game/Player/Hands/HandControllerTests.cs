/*
 * Tests the guard's hands as the game uses them: taking, throwing, arming, striking and serving
 * food. A request starts an animation, and its effect comes at a moment within it, so tests look
 * both before and after that moment. CanDoAction turning true again marks the end of a move, and
 * most tests wait for it with RunUntil before the next request, because a request made while the
 * hands are busy is dropped.
 */
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Hands;
using Turnkey.Game.Player.Pickables;
using Turnkey.Tests.Game.Player.Combat;

namespace Turnkey.Tests.Game.Player.Hands;

/// <summary>The guard's hands in the running game: effects at the animation's moments, requests dropped while busy.</summary>
public sealed class HandControllerTests : IDisposable
{
    /// <summary>
    /// Used to look just before and just after an impact, in steps of the 60 per second assumed
    /// here.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>When the overhead chop lands, after it starts.</summary>
    private const float ChopImpact = 0.29f;

    private readonly GuardInCombat guard = new();
    private readonly List<string> calls = [];

    public void Dispose() => guard.Dispose();

    private HandController Hands => guard.Hands;

    [Fact]
    public void A_taken_object_is_hung_on_its_slot_at_the_grab_and_a_second_request_meanwhile_runs_nothing()
    {
        var ball = Make<Ball>();
        var other = Make<Ball>();

        Hands.TakeObject(ball, () => calls.Add("taken"));
        guard.Game.Host.Run(0.2f);
        // The grab has not come yet 0.2 s into the move, so the hands are still empty though
        // already busy.
        Assert.Null(Hands.PickedObject);
        Hands.TakeObject(other, () => calls.Add("other taken"));

        guard.Game.Host.Run(1f);
        Assert.Equal(["taken"], calls);
        Assert.Same(ball, Hands.PickedObject);
        Assert.Same(Hands.BallContainer, ball.Transform.Parent);
        Assert.Equal(CollectableObjectState.Picked, ball.CurrentState);
        // The dropped request left no trace: no callback, and the second ball never got a parent.
        Assert.Null(other.Transform.Parent);
        Assert.Equal(HandAnimatorTrigger.IdleBall, Hands.HandAnimator.CurrentTrigger);
    }

    [Fact]
    public void The_bucket_and_the_mop_hang_on_their_own_slots_and_go_back_together_when_thrown()
    {
        var root = guard.Game.Scene.Create("Bucket And Mop");
        root.Transform.Position = guard.Combat.Transform.Position + new System.Numerics.Vector3(0f, 1f, 0.5f);
        // Each tool gets its own home, different from the other's, so a mix-up on the way back
        // would be noticed.
        var bucketHome = root.AddChild("Bucket Home").Transform;
        var mopHome = root.AddChild("Mop Home").Transform;
        var bucket = bucketHome.GameObject.AddChild("Bucket").Transform;
        var mop = mopHome.GameObject.AddChild("Mop").Transform;
        var tools = root.Add(new CleanUpTools { Bucket = bucket, Mop = mop, BucketContainer = bucketHome, MopContainer = mopHome });

        // One pickable that moves two transforms: PickedObject is the tools as a whole, while
        // bucket and mop go to separate slots.
        Hands.TakeObject(tools, null);
        guard.Game.Host.RunUntil(() => Hands.CanDoAction, 2f);
        Assert.Same(tools, Hands.PickedObject);
        Assert.Same(Hands.BucketContainer, bucket.Parent);
        Assert.Same(Hands.MopContainer, mop.Parent);

        Hands.ThrowObject(tools, null);
        guard.Game.Host.RunUntil(() => Hands.CanDoAction, 2f);
        // Thrown tools are not left loose like a ball. Each goes back under the container it came
        // from.
        Assert.Same(bucketHome, bucket.Parent);
        Assert.Same(mopHome, mop.Parent);
    }

    [Fact]
    public void A_thrown_object_leaves_from_the_throw_point_at_the_release_and_the_hands_are_empty()
    {
        var ball = Make<Ball>();
        Hands.TakeObject(ball, null);
        guard.Game.Host.RunUntil(() => Hands.CanDoAction, 2f);

        // The parent's name is read when the callback runs, so "nothing" proves the ball was
        // already detached by then.
        Hands.ThrowObject(ball, () => calls.Add($"thrown from {ball.Transform.Parent?.GameObject.Name ?? "nothing"}"));
        guard.Game.Host.Run(0.2f);
        // The release comes later than 0.2 s into the throw; until then the ball is still the held
        // object.
        Assert.Same(ball, Hands.PickedObject);
        guard.Game.Host.Run(1f);

        Assert.Equal(["thrown from nothing"], calls);
        Assert.Null(Hands.PickedObject);
        Assert.Equal(CollectableObjectState.Leaved, ball.CurrentState);
        Assert.True(Hands.CanDoAction);
    }

    [Fact]
    public void Arming_with_a_tray_lets_the_tray_fall_before_the_baton_shows()
    {
        var tray = Make<Tray>();
        Hands.TakeObject(tray, null);
        guard.Game.Host.RunUntil(() => Hands.CanDoAction, 2f);
        Assert.Same(tray, Hands.HeldTray);

        Hands.TakeBit();
        // No frame has run since TakeBit, so the tray is let go within the call itself, while the
        // baton appears only as the animation plays.
        Assert.Equal(CollectableObjectState.Leaved, tray.CurrentState);
        Assert.Null(Hands.HeldTray);
        Assert.False(Hands.Bit.GameObject.ActiveSelf);
        guard.Game.Host.RunUntil(() => Hands.CanDoAction, 3f);
        Assert.True(Hands.Bit.GameObject.ActiveSelf);
        Assert.Same(Hands.Bit, Hands.PickedObject);
        Assert.Equal(HandAnimatorTrigger.IdleBit, Hands.HandAnimator.CurrentTrigger);
    }

    [Fact]
    public void The_baton_lands_on_a_fighter_in_reach_at_the_impact_and_never_before()
    {
        guard.Arm();
        var prisoner = guard.FighterAhead(1.5f);
        guard.Selection.SelectedFighter = prisoner;

        Hands.Attack(guard.Selection);
        // Stops at about 0.257 s, before the impact at 0.29 s. The four frames after it reach
        // about 0.323 s, so the blow has to land inside that window.
        guard.Game.Host.Run(ChopImpact - 2 * Frame);
        Assert.Empty(prisoner.Hits);
        guard.Game.Host.Run(4 * Frame);

        var hit = Assert.Single(prisoner.Hits);
        Assert.Equal(AttackType.RightHand, hit.Type);
        Assert.Same(guard.Combat, hit.Attacker);
        Assert.Equal(hit.Damage, Hands.Bit.Damage);
        // Landing the blow is enough to make the prisoner an enemy; nobody called
        // NotifyTargetedForAttack.
        Assert.Equal([prisoner], guard.Combat.EnemyList);
    }

    [Theory]
    [InlineData(2.5f)]
    [InlineData(1.5f)]
    public void The_baton_misses_a_fighter_out_of_reach(float metres)
    {
        guard.Arm();
        var prisoner = guard.FighterAhead(metres);
        guard.Selection.SelectedFighter = prisoner;
        Hands.Attack(guard.Selection);
        guard.Game.Host.RunUntil(() => Hands.CanDoAction, 2f);

        // The expected count comes from the baton's own reach, so a fighter at or within
        // MaxDistance takes one hit and one beyond it none.
        Assert.Equal(metres <= Hands.Bit.MaxDistance ? 1 : 0, prisoner.Hits.Count);
    }

    [Fact]
    public void The_blow_lands_on_whoever_is_selected_at_the_impact_and_a_swing_meanwhile_is_dropped()
    {
        guard.Arm();
        var first = guard.FighterAhead(1f);
        var second = guard.FighterAhead(1.2f);
        guard.Selection.SelectedFighter = first;
        // Kept to show that only one swing was counted: had the second request been accepted, the
        // counter would have dropped by two.
        var before = Hands.MainAttackCounter;

        Hands.Attack(guard.Selection);
        guard.Game.Host.Run(0.1f);
        // The switch comes 0.1 s into the swing, before the impact at 0.29 s, so the target must
        // be looked up when the blow lands and not when the swing starts.
        guard.Selection.SelectedFighter = second;
        Hands.Attack(guard.Selection);
        guard.Game.Host.RunUntil(() => Hands.CanDoAction, 2f);

        Assert.Empty(first.Hits);
        Assert.Single(second.Hits);
        Assert.Equal(before - 1, Hands.MainAttackCounter);
    }

    [Fact]
    public void Swings_run_in_series_of_chops_each_ended_by_one_backhand()
    {
        guard.Arm();
        var swings = new List<HandAnimatorTrigger>();
        for (var swing = 0; swing < 12; swing++)
        {
            // Read before the swing, since it decides the kind: above zero gives a chop, zero
            // gives the backhand. From 2 the swings run chop, chop, backhand.
            var counter = Hands.MainAttackCounter;
            Assert.InRange(counter, 0, Hands.MaxMainAttackSeries);
            Hands.Attack(guard.Selection);
            swings.Add(Hands.HandAnimator.CurrentTrigger);
            Assert.Equal(counter > 0 ? HandAnimatorTrigger.HitBit : HandAnimatorTrigger.Hit2Bit, swings[^1]);
            guard.Game.Host.RunUntil(() => Hands.CanDoAction, 2f);
            // The backhand closes a series and sets a new count of at least 1, so two backhands
            // never follow each other.
            if (counter == 0)
            {
                Assert.InRange(Hands.MainAttackCounter, 1, Hands.MaxMainAttackSeries);
            }
        }

        // Twelve swings must be enough to reach a backhand, which holds while the starting counter
        // is 11 or less. Raise the loop count if the series is made longer.
        Assert.Contains(HandAnimatorTrigger.Hit2Bit, swings);
        Assert.NotEqual(HandAnimatorTrigger.Hit2Bit, swings[0]);
    }

    [Fact]
    public void Walking_sways_the_hands_but_waits_for_a_running_action_to_end()
    {
        var host = guard.Game.Host;
        host.Input.MousePosition = new System.Numerics.Vector2(640f, 360f);
        host.Input.Press(MouseButton.Left);
        host.Input.Release(MouseButton.Left);
        host.Step();
        host.Input.Press(Key.W);
        host.Run(0.3f);
        Assert.Equal(HandAnimatorTrigger.HandsMoving, Hands.HandAnimator.CurrentTrigger);

        var ball = Make<Ball>();
        Hands.TakeObject(ball, null);
        // W is still held, yet the take keeps playing: the walking loop may not cut into an
        // action.
        host.Run(0.2f);
        Assert.Equal(HandAnimatorTrigger.TakeBall, Hands.HandAnimator.CurrentTrigger);
        host.RunUntil(() => Hands.CanDoAction, 2f);
        // As the take ends, the hands go to the running loop of the ball now held, not back to the
        // empty hands' loop.
        Assert.Equal(HandAnimatorTrigger.RunBall, Hands.HandAnimator.CurrentTrigger);

        host.Input.Release(Key.W);
        host.Run(0.5f);
        Assert.Equal(HandAnimatorTrigger.IdleBall, Hands.HandAnimator.CurrentTrigger);
    }

    [Fact]
    public void Putting_the_baton_away_without_animation_frees_the_hands_at_once()
    {
        guard.Arm();
        Hands.Attack(guard.Selection);
        // Called in the middle of a swing. The assertions follow without a frame in between, so
        // the action has to be ended inside this call.
        Hands.HideBit(isAnimated: false, handsUpOnComplete: false, updateMoveConditions: true);

        Assert.False(Hands.Bit.GameObject.ActiveSelf);
        Assert.Null(Hands.PickedObject);
        Assert.True(Hands.CanDoAction);
        Assert.Equal(HandAnimatorTrigger.HandsIdle, Hands.HandAnimator.CurrentTrigger);
    }

    [Fact]
    public void Dropping_while_armed_keeps_the_baton_in_the_hand()
    {
        guard.Arm();
        // Dropping applies to carried objects. The baton must stay held, visible and attached to
        // its parent.
        Hands.DropObject();
        Assert.Same(Hands.Bit, Hands.PickedObject);
        Assert.True(Hands.Bit.GameObject.ActiveSelf);
        Assert.NotNull(Hands.Bit.Transform.Parent);
    }

    [Fact]
    public void A_helping_counts_on_the_tray_at_the_fill_and_not_at_all_when_another_move_cuts_the_fill_short()
    {
        var holder = guard.Game.Scene.Create("Tray");
        holder.Transform.Position = guard.Combat.Transform.Position + new System.Numerics.Vector3(0f, 1f, 0.5f);
        var tray = holder.Add(new Tray { Containers = [holder.AddChild("Slot 1").Transform, holder.AddChild("Slot 2").Transform] });
        Hands.TakeObject(tray, null);
        guard.Game.Host.RunUntil(() => Hands.CanDoAction, 2f);
        // The tray expects two portions of meat and has two slots. The order is set once the tray
        // is in the hands, and CurrentCount starts at 0.
        tray.SetCurrentFoodsData([new FoodData(FoodType.Meat, 2)]);

        var cut = Make<Food>();
        cut.SetFoodType(FoodType.Meat);
        // With a tray held, taking food starts a fill. Nothing is counted yet right after the
        // request.
        Hands.TakeObject(cut, null);
        Assert.Equal(0, tray.CurrentFoodsData[0].CurrentCount);
        // Replaces the running fill. The two seconds that follow would reveal a count that was
        // only late and not cancelled.
        Hands.HideHands();
        guard.Game.Host.Run(2f);
        Assert.Equal(0, tray.CurrentFoodsData[0].CurrentCount);
        Assert.Empty(tray.Objects);

        // The hands have to be back and free before the second helping, or the request would be
        // dropped.
        Hands.ShowIdleHands();
        guard.Game.Host.RunUntil(() => Hands.CanDoAction, 2f);
        var laid = Make<Food>();
        laid.SetFoodType(FoodType.Meat);
        Hands.TakeObject(laid, null);
        guard.Game.Host.RunUntil(() => tray.Objects.Count > 0, 2f);
        Assert.Equal(1, tray.CurrentFoodsData[0].CurrentCount);
        // Only the second food lies on the tray, so the first attempt left neither a count nor an
        // object behind.
        Assert.Same(laid, Assert.Single(tray.Objects));
    }

    /// <summary>
    /// Creates a pickable in the game's scene, 1 above the guard's position and 0.5 along Z from
    /// it. It has no parent, which is why a test can take a null parent to mean untouched.
    /// </summary>
    private T Make<T>()
        where T : PickableObject, new()
    {
        var obj = guard.Game.Scene.Create(typeof(T).Name).Add(new T());
        obj.Transform.Position = guard.Combat.Transform.Position + new System.Numerics.Vector3(0f, 1f, 0.5f);
        return obj;
    }
}
