/*
 * Hangs a ball in front of the camera and sends key and mouse input to the stepped game in three
 * rounds: E with the pointer free, E after a click has captured it, then R. After each round it
 * reads the interactor's PickedObject, and for the ball its parent, state and height.
 */
using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Rendering;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Pickables;

namespace Turnkey.Tests.Scenarios;

/// <summary>The guard takes and throws a ball in the real prison, through his real hands, as a player would.</summary>
public sealed class GuardTakesAndThrowsTests
{
    private const float ReachAhead = 1.5f;
    /// <summary>
    /// Time for the hands to finish a take or a throw. The ignored key press gets the same time, so
    /// that a late take would be noticed too.
    /// </summary>
    private const float HandsSeconds = 2f;
    private const float LevelFloor = -1f;

    [Fact]
    public void TheKeysWaitForTheCapturedPointerThenTheHandsTakeCarryAndThrowTheAimedBall()
    {
        using var game = new GameRun();
        game.Host.Step();
        var interactor = game.Find<PlayerObjectsInteractor>();
        var eye = Camera.Main!.Transform;
        var ball = game.Scene.Create("Test Ball");
        ball.Transform.Position = eye.Position + eye.Forward * ReachAhead;
        // Kinematic, so that gravity does not pull the ball out of the guard's aim before he takes
        // it.
        ball.Add(new Rigidbody { IsKinematic = true });
        ball.Add(new SphereCollider { Radius = 0.12f });
        var pickable = ball.Add(new Ball { Title = new LocalizedString("Objects", "Basketball") });
        pickable.Init();
        // The aim needs a few steps to find the new ball, and the key rounds mean nothing unless
        // it is the aimed object.
        game.Host.Step(3);
        Assert.Same(pickable, interactor.CurrentObject);

        // Esc frees the pointer: then the action key does nothing.
        game.Host.Input.Press(Key.Escape);
        game.Host.Step();
        game.Host.Input.Release(Key.Escape);
        game.Host.Step();
        game.Host.Input.Press(Key.E);
        game.Host.Step();
        game.Host.Input.Release(Key.E);
        game.Host.Run(HandsSeconds);
        Assert.Null(interactor.PickedObject);

        game.Host.Input.MousePosition = new Vector2(640f, 360f);
        game.Host.Input.Press(MouseButton.Left);
        // Pressed and released before one step, so the whole click falls within it; the keys are
        // held across a step.
        game.Host.Input.Release(MouseButton.Left);
        game.Host.Step();
        game.Host.Input.Press(Key.E);
        game.Host.Step();
        game.Host.Input.Release(Key.E);
        game.Host.Run(HandsSeconds);
        Assert.Same(pickable, interactor.PickedObject);
        Assert.True(pickable.RigidbodyComponent!.IsKinematic);
        // A carried ball hangs under the same root as the camera, and the throw must detach it
        // again.
        Assert.True(ball.Transform.IsChildOf(eye.Root));

        game.Host.Input.Press(Key.R);
        game.Host.Step();
        game.Host.Input.Release(Key.R);
        game.Host.Run(HandsSeconds);
        Assert.Null(interactor.PickedObject);
        Assert.Equal(CollectableObjectState.Leaved, pickable.CurrentState);
        Assert.False(ball.Transform.IsChildOf(eye.Root));
        Assert.True(ball.Transform.Position.Y > LevelFloor, $"the ball fell out of the prison to {ball.Transform.Position}");
    }
}
