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

        ball.SetState(CollectableObjectState.Ready);
        ball.OnPicked();
        ball.OnPicked();
        ball.FallDown();
        ball.Dispose();

        Assert.Equal([CollectableObjectState.Picked, CollectableObjectState.Leaved, CollectableObjectState.NotActive], heard);
    }

    [Fact]
    public void AParcelFromThePoolIsHiddenUntilATaskBringsItOut()
    {
        using var stage = new InteractionStage();
        var parcel = stage.Pickable<Parcel>("Parcel", new Vector3(0f, 1f, 2f));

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
        Assert.Null(crate.RemoveFirstObject());

        var first = stage.Pickable<Ball>("First", Vector3.One);
        var second = stage.Pickable<Book>("Second", Vector3.One);
        crate.PutObject(first);
        crate.PutObject(second);

        Assert.False(crate.CanPutObject());
        Assert.Same(slots[1], second.Transform.Parent);
        Assert.Equal(CollectableObjectState.Picked, second.CurrentState);
        Assert.Same(second, crate.RemoveFirstObject());
        Assert.Same(slots[1], second.Transform.Parent);
        Assert.True(crate.CanPutObject());
    }

    private sealed class StateLog(List<CollectableObjectState> heard) : IPickableObjectStateObserver
    {
        public void PickableObjectStateChanged(PickableObject obj, CollectableObjectState state) => heard.Add(state);
    }
}
