/*
 * Drives the guard's interactor through simulated keys, HUD buttons and gaze, and checks what it
 * selects, takes, throws and refuses. Each test builds its own InteractionStage, places objects,
 * then steps the host so that the aim is worked out before anything is asserted. The hands act
 * within the call, so the result of a key press can be read as soon as Press returns.
 */
using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Pickables;
using EngineInput = Turnkey.Engine.Input.Input;

namespace Turnkey.Tests.Game.Player.Interaction;

public sealed class PlayerObjectsInteractorTests
{
    /// <summary>
    /// At eye height and two units along +z, this point lies on the guard's starting line of sight,
    /// so an object here is selected without turning him.
    /// </summary>
    private static readonly Vector3 InFront = new(0f, InteractionStage.EyeHeight, 2f);

    [Fact]
    public void AimedObjectIsOutlinedTakenCarriedAndDroppedToTheFloor()
    {
        using var stage = new InteractionStage();
        var heard = new RecordingObserver();
        stage.Interactor.AddObserver(heard);
        var ball = stage.Pickable<Ball>("Ball", InFront);
        stage.Step();

        Assert.Same(ball, stage.Interactor.CurrentObject);
        Assert.True(ball.Highlighter.IsHighlighted);
        Assert.Contains(ball.GetComponent<OutlineMarker>()!, OutlineRegistry.OutlineMarkers);
        Assert.Equal(InteractionIcon.Take, stage.Hud.Crosshair.Icon);
        Assert.Equal(ball.Title, stage.Hud.Crosshair.Label);

        stage.Press(Key.E);
        Assert.Same(ball, stage.Interactor.PickedObject);
        Assert.Equal(CollectableObjectState.Picked, ball.CurrentState);
        Assert.True(ball.RigidbodyComponent!.IsKinematic);
        Assert.False(ball.Highlighter.IsHighlighted);
        // The list is compared whole, which fixes the order: observers hear the start of a pick
        // before its completion, and each once.
        Assert.Equal(["started Ball", "picked Ball"], heard.Heard);

        // Carried: the ball goes where the guard goes, and his aim does not select what he holds.
        stage.Eye.Position += new Vector3(1f, 0f, 0f);
        stage.Step();
        // The hand slot sits 0.3 to the right of the eye. The guard faces +z, so his right is +x,
        // and moving him to x = 1 puts the ball at 1.3.
        Assert.Equal(stage.Eye.Position.X + 0.3f, ball.Transform.Position.X, 3);
        Assert.Null(stage.Interactor.CurrentObject);

        // From 1.6 up, a gaze 60 degrees down meets the floor about 0.9 ahead, so the ball is let
        // go towards the floor and well short of the wall.
        stage.Look(0f, pitch: 60f);
        stage.Press(Key.R);
        Assert.Null(stage.Interactor.PickedObject);
        Assert.Equal(CollectableObjectState.Leaved, ball.CurrentState);
        Assert.False(ball.RigidbodyComponent.IsKinematic);
        Assert.Equal("dropped Ball", heard.Heard[^1]);

        stage.Run(3f);
        // The floor's top is at height 0 and the ball's radius is 0.15, so a ball at rest has its
        // centre near 0.15.
        Assert.InRange(ball.Transform.Position.Y, 0.1f, 0.2f);
    }

    [Theory]
    [InlineData(0f, 0f, 0.6f)]
    [InlineData(0f, -30f, 0.6f)]
    [InlineData(90f, 0f, 0.6f)]
    [InlineData(45f, 10f, 0.6f)]
    [InlineData(0f, 0f, 0.3f)]
    [InlineData(-90f, 20f, 0.3f)]
    public void ThrownObjectStaysInsideTheWallsEvenFromRightUpAgainstOne(float yaw, float pitch, float fromWall)
    {
        using var stage = new InteractionStage();
        var ball = stage.Pickable<Ball>("Ball", InFront);
        stage.Step();
        stage.Press(Key.E);

        // The guard presses his face to the wall, so the throw starts a hand's width from it, or past it.
        var toWall = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0f, yaw));
        // Dividing by the larger component measures the gap straight out from the wall, not along
        // the gaze. At yaw 45 and 0.6 from the wall, the direction (0.707, 0, 0.707) is scaled by
        // 3.4 / 0.707, which puts the eye at 3.4 on both axes. With a gap of 0.3 and a level gaze
        // the throw point, 0.5 ahead, reaches 4.2, inside the wall that begins at 4.
        stage.Eye.Position = new Vector3(0f, InteractionStage.EyeHeight, 0f) + toWall * (InteractionStage.HalfRoom - fromWall) / MathF.Max(MathF.Abs(toWall.X), MathF.Abs(toWall.Z));
        stage.Look(yaw, pitch);
        stage.Step();
        stage.Press(Key.R);
        stage.Run(4f);

        var at = ball.Transform.Position;
        Assert.InRange(at.X, -InteractionStage.HalfRoom, InteractionStage.HalfRoom);
        Assert.InRange(at.Z, -InteractionStage.HalfRoom, InteractionStage.HalfRoom);
        Assert.InRange(at.Y, 0f, 3f);
    }

    [Fact]
    public void ARayEndingOnAWallSelectsNothingSoNeitherTheLastThingNorAThingBehindTheWallCanBeTaken()
    {
        using var stage = new InteractionStage();
        var ball = stage.Pickable<Ball>("Ball", InFront);
        var hidden = stage.Pickable<Book>("Book", new Vector3(2f, InteractionStage.EyeHeight, 0f));
        // The partition spans x from 0.9 to 1.1, between the eye and the book at x = 2, so a ray
        // to the east ends on it first.
        stage.Box("Partition", new Vector3(1f, InteractionStage.EyeHeight, 0f), new Vector3(0.2f, 3f, 1f));
        stage.Step();
        Assert.Same(ball, stage.Interactor.CurrentObject);
        Assert.True(ball.Highlighter.IsHighlighted);

        stage.Look(90f);
        stage.Step();
        Assert.Null(stage.Interactor.CurrentObject);
        // Looking at a wall must also undo the previous selection; otherwise the key press below
        // could still take the ball.
        Assert.False(ball.Highlighter.IsHighlighted);
        Assert.Equal(InteractionIcon.None, stage.Hud.Crosshair.Icon);

        stage.Press(Key.E);
        Assert.Null(stage.Interactor.PickedObject);
        Assert.Equal(CollectableObjectState.Ready, ball.CurrentState);
        Assert.Equal(CollectableObjectState.Ready, hidden.CurrentState);
    }

    [Fact]
    public void KeysDoNothingWhileThePointerIsFreeButTheHudButtonsStillAct()
    {
        using var stage = new InteractionStage();
        var ball = stage.Pickable<Ball>("Ball", InFront);
        stage.Step();
        // The stage locks the pointer when it is built, so it is freed only now, with the ball
        // already selected. That leaves the lock state as the one thing that can stop the key.
        EngineInput.LockState = CursorLockMode.None;

        stage.Press(Key.E);
        Assert.Null(stage.Interactor.PickedObject);

        stage.Hud.Action.Press();
        Assert.Same(ball, stage.Interactor.PickedObject);

        stage.Press(Key.R);
        Assert.Same(ball, stage.Interactor.PickedObject);
    }

    [Fact]
    public void AChildColliderSelectsTheThingThatOwnsItAndTheActionKeyWorksIt()
    {
        using var stage = new InteractionStage();
        var lever = stage.Scene.Create("Lever");
        lever.Transform.Position = InFront;
        var handle = lever.AddChild("Handle");
        // The collider is on the child and the switch on its parent, so the interactor has to get
        // from the collider it hit to the component further up.
        handle.Add(new BoxCollider { Size = new Vector3(0.3f, 0.3f, 0.3f) });
        var switched = lever.Add(new CountingSwitch());
        stage.Step();

        Assert.Same(switched, stage.Interactor.CurrentObject);
        stage.Press(Key.E);
        // Press steps frames with the key down and again after its release, so a count of one also
        // shows that a held key does not repeat the action.
        Assert.Equal(1, switched.Performed);
        Assert.Null(stage.Interactor.PickedObject);
    }

    [Fact]
    public void TakingWithFullHandsFailsAndBusyHandsTakeNothing()
    {
        using var stage = new InteractionStage();
        var ball = stage.Pickable<Ball>("Ball", InFront);
        // The book is well below the line of sight, which leaves the ball selected; the book is
        // offered later by a direct call that needs no aim.
        var book = stage.Pickable<Book>("Book", new Vector3(0f, 0.5f, 2f));
        stage.Step();

        stage.Hands.Busy = true;
        stage.Press(Key.E);
        Assert.Null(stage.Interactor.PickedObject);

        // The refused request left nothing pending, so the key has to be pressed again once the
        // hands are free.
        stage.Hands.Busy = false;
        stage.Press(Key.E);
        Assert.Same(ball, stage.Interactor.PickedObject);
        Assert.False(stage.Interactor.TryToPickObject(book));
        Assert.Equal(CollectableObjectState.Ready, book.CurrentState);
    }

    private sealed class CountingSwitch : Component, IActionObject
    {
        public int Performed { get; private set; }

        public LocalizedString Title => new("Objects", "Switch");

        public bool IsInteractable => true;

        public void OnInteractionStarted(PlayerInteractionType interactionType)
        {
        }

        public void OnInteractionFinished(PlayerInteractionType interactionType)
        {
        }

        public InteractionIcon GetInteractionIconForInteractor(PlayerObjectsInteractor interactor) => InteractionIcon.Ring;

        public void PerformAction() => Performed++;
    }

    /// <summary>
    /// Writes events as text in the order they arrive, so a test can compare both the sequence and
    /// the object's name.
    /// </summary>
    private sealed class RecordingObserver : IPlayerObjectsInteractorObserver
    {
        public List<string> Heard { get; } = [];

        public void PlayerObjectsInteractorStartedObjectPicking(PlayerObjectsInteractor interactor, PickableObject obj) => Heard.Add("started " + obj.Name);

        public void PlayerObjectsInteractorObjectPicked(PlayerObjectsInteractor interactor, PickableObject obj) => Heard.Add("picked " + obj.Name);

        public void PlayerObjectsInteractorObjectDropped(PlayerObjectsInteractor interactor, PickableObject obj) => Heard.Add("dropped " + obj.Name);

        public void PlayerObjectsInteractorObjectTransferred(PlayerObjectsInteractor interactor, PickableObject obj, IInteractableObject target) => Heard.Add("given " + obj.Name);
    }
}
