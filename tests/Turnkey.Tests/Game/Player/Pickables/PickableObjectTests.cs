/*
 * Tests objects the guard can carry apart from his aiming: their state changes, the ball's
 * scripted movement, a marker that follows a free object, food that expires and a container's
 * slots. The interaction stage supplies the scene, the physics and the clock, and the tests call
 * the objects' own methods directly. Timed behaviour is checked by running the stage for a part of
 * the object's own duration.
 */
using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Pickables;
using Turnkey.Tests.Game.Player.Interaction;

namespace Turnkey.Tests.Game.Player.Pickables;

public sealed class PickableObjectTests
{
    [Fact]
    public void AStateChangeIsToldOnceAndARepeatIsNotToldAtAll()
    {
        using var stage = new InteractionStage();
        var ball = stage.Pickable<Ball>("Ball", new Vector3(0f, 1f, 2f));
        var heard = new List<CollectableObjectState>();
        ball.AddStateObserver(new StateLog(heard));

        // The ball is already Ready and the second OnPicked repeats Picked, so five calls leave
        // three entries.
        ball.SetState(CollectableObjectState.Ready);
        ball.OnPicked();
        ball.OnPicked();
        ball.FallDown();
        ball.Dispose();

        Assert.Equal([CollectableObjectState.Picked, CollectableObjectState.Leaved, CollectableObjectState.NotActive], heard);
    }

    [Fact]
    public void AThrownBallArrivesAtTheHoopThenFallsFreeAndADribbleBouncesBackToTheHandUnsquashed()
    {
        using var stage = new InteractionStage();
        var hand = stage.Scene.Create("Hand").Transform;
        hand.Position = new Vector3(0f, 1f, 1f);
        var ball = stage.Pickable<Ball>("Ball", hand.Position);
        ball.OnPicked();
        ball.Transform.SetParent(hand, keepWorld: false);

        ball.Dribble();
        // Stopping after the downward part catches the ball at its lowest point; the further
        // second lets it return to the hand.
        stage.Run(ball.DribbleDownDuration);
        Assert.InRange(ball.Transform.Position.Y, 0f, Ball.DribbleGroundHeight + 0.05f);
        stage.Run(1f);
        Assert.Equal(Vector3.Zero, ball.Transform.LocalPosition);
        Assert.Equal(1f, ball.Transform.LocalScale.Y, 3);

        var hoop = new Vector3(1f, 2.5f, 3f);
        ball.ThrowBall(hoop);
        Assert.Null(ball.Transform.Parent);
        stage.Run(ball.FlayDuration / 2f);
        // Halfway along, the ball is still kinematic, so the throw moves it and not physics. Just
        // after the end it falls freely, which the 0.3 tolerance allows for.
        Assert.True(ball.RigidbodyComponent!.IsKinematic);
        stage.Run(ball.FlayDuration / 2f + 0.05f);
        Assert.False(ball.RigidbodyComponent.IsKinematic);
        Assert.True(ball.ColliderComponent!.Enabled);
        Assert.True(Vector3.Distance(hoop, ball.Transform.Position) < 0.3f, $"the ball is at {ball.Transform.Position}");
    }

    [Fact]
    public void AMarkerFollowsItsObjectOnlyWhileItLiesFree()
    {
        using var stage = new InteractionStage();
        var book = stage.Pickable<Book>("Book", new Vector3(0f, 1f, 2f));
        var marker = stage.Scene.Create("Marker").Add(new FixedPositionTarget { Target = book.Transform, Offset = Vector3.UnitY, PickableObject = book });
        stage.Step();
        // The book has been set up but not yet let go, so the marker stays at the origin where it
        // was created.
        Assert.Equal(Vector3.Zero, marker.Transform.Position);

        book.FallDown();
        stage.Run(1f);
        Assert.True(Vector3.Distance(book.Transform.Position + Vector3.UnitY, marker.Transform.Position) < 0.01f);

        book.OnPicked();
        var kept = marker.Transform.Position;
        book.Transform.Position += new Vector3(2f, 0f, 0f);
        stage.Step();
        Assert.Equal(kept, marker.Transform.Position);
    }

    [Fact]
    public void AParcelFromThePoolIsHiddenUntilATaskBringsItOut()
    {
        using var stage = new InteractionStage();
        var parcel = stage.Pickable<Parcel>("Parcel", new Vector3(0f, 1f, 2f));

        // Unlike the ball, which is Ready after the same set-up, a parcel starts inactive.
        Assert.Equal(CollectableObjectState.NotActive, parcel.CurrentState);
        Assert.False(parcel.GameObject.ActiveSelf);
    }

    [Fact]
    public void ThrownFoodExpiresAfterItsDelayAndAPickUpRestartsTheDelay()
    {
        using var stage = new InteractionStage();
        var food = stage.Pickable<Food>("Stew", new Vector3(0f, 1f, 2f));
        food.Throw(Vector3.UnitZ);
        stage.Run(Food.DefaultTimeToDestroy * 0.75f);
        food.OnPicked();
        Assert.False(food.IsDropped);

        food.Throw(Vector3.UnitZ);
        // By now 1.5 delays have passed since the first throw but only 0.75 since the second, so
        // food still present proves the restart. Another half makes 1.25, and it expires.
        stage.Run(Food.DefaultTimeToDestroy * 0.75f);
        Assert.True(food.IsDropped);
        stage.Run(Food.DefaultTimeToDestroy * 0.5f);
        Assert.False(food.IsDropped);
    }

    [Fact]
    public void AContainerFillsItsSlotsInOrderAndGivesBackTheLastFirst()
    {
        using var stage = new InteractionStage();
        var box = stage.Scene.Create("Crate");
        var slots = new[] { box.AddChild("A").Transform, box.AddChild("B").Transform };
        var crate = box.Add(new ContainerObject { Containers = slots });
        // Removing from an empty container gives null and does not throw.
        Assert.Null(crate.RemoveFirstObject());

        var first = stage.Pickable<Ball>("First", Vector3.One);
        var second = stage.Pickable<Book>("Second", Vector3.One);
        crate.PutObject(first);
        crate.PutObject(second);

        Assert.False(crate.CanPutObject());
        Assert.Same(slots[1], second.Transform.Parent);
        Assert.Equal(CollectableObjectState.Picked, second.CurrentState);
        Assert.Same(second, crate.RemoveFirstObject());
        // Removal frees the slot but leaves the object parented to it, so whoever takes the object
        // must move it.
        Assert.Same(slots[1], second.Transform.Parent);
        Assert.True(crate.CanPutObject());
    }

    private sealed class StateLog(List<CollectableObjectState> heard) : IPickableObjectStateObserver
    {
        public void PickableObjectStateChanged(PickableObject obj, CollectableObjectState state) => heard.Add(state);
    }
}
