/*
 * Walks the guard's hands through a fixed list of animator triggers. A polling system finds the
 * hands' animator and adds the component, whose first update fires the first trigger. After that a
 * looping entry gives way when its timer runs out, and the others when the animator reports their
 * trigger finished. Effect events along the way pass a prop from held, parented to the hands, to
 * flying, which Update moves and then destroys.
 */
using System.Numerics;
using Turnkey.Content.Clips;
using Turnkey.Content.Props.Objects;
using Turnkey.Engine.Animation;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Hands;

namespace Turnkey.Desktop.Rendering;

/// <summary>
/// The developer's hands reel: once the guard's hands exist it plays their clips one after another and, at each
/// clip's effect, does what the game would (a ball taken and handed over, a tray thrown, the baton shown and put
/// away), so a strip of screenshots shows whether the effect lands on the right frame. The game never runs it.
/// </summary>
public sealed class SkinningDemo : Component, IAnimationEventListener<HandAnimationEvent>, IAnimationEventListener<HandAnimatorTrigger>
{
    private const float LoopSeconds = 1.6f;
    private const float ThrowSpeed = 6f;
    private const float GivenSlideSpeed = 1.5f;
    private const float GoneAfterSeconds = 0.6f;

    /// <summary>
    /// A false entry holds the reel until its own trigger is reported finished; a true one can also
    /// be left on the timer. Order matters, since a take must come before the give or throw that
    /// lets the prop go.
    /// </summary>
    private static readonly (HandAnimatorTrigger Trigger, bool Loops)[] Reel =
    [
        (HandAnimatorTrigger.HandsIdle, true),
        (HandAnimatorTrigger.HandsMoving, true),
        (HandAnimatorTrigger.TakeBall, false),
        (HandAnimatorTrigger.IdleBall, true),
        (HandAnimatorTrigger.GiveBall, false),
        (HandAnimatorTrigger.ButtonPress, false),
        (HandAnimatorTrigger.LeverDown, false),
        (HandAnimatorTrigger.LeverUp, false),
        (HandAnimatorTrigger.TakeTray, false),
        (HandAnimatorTrigger.FillTray, false),
        (HandAnimatorTrigger.RunTray, true),
        (HandAnimatorTrigger.ThrowTray, false),
        (HandAnimatorTrigger.HandsDown, false),
        (HandAnimatorTrigger.TakeBit, false),
        (HandAnimatorTrigger.IdleBit, true),
        (HandAnimatorTrigger.HitBit, false),
        (HandAnimatorTrigger.HitBit, false),
        (HandAnimatorTrigger.Hit2Bit, false),
        (HandAnimatorTrigger.HideBit, false),
        (HandAnimatorTrigger.HandsUp, false),
        (HandAnimatorTrigger.CantApplied, false),
    ];

    private static readonly Vector3 TrayInHands = new(0f, -0.2f, 0.44f);
    private static readonly Vector3 BallInFist = new(-0.05f, 0f, 0f);

    private static readonly Mesh BallMesh = CarriedProps.Basketball().Mesh;
    private static readonly Mesh TrayMesh = CarriedProps.Tray().Mesh;

    /// <summary>
    /// Index into Reel; -1 means nothing has been triggered yet, and Next turns it into 0.
    /// </summary>
    private int step = -1;
    private float loopLeft;
    private GameObject? held;
    private GameObject? flying;
    private Vector3 flyingVelocity;
    private float flyingFor;

    public required Animator Animator { get; init; }

    /// <summary>Waits for the guard's hands to appear in the running game, then plays the reel on them.</summary>
    public static void Start(EngineLoop loop)
    {
        // Removes itself once it has attached the component, so the reel is added once.
        void Look(float deltaTime)
        {
            if (loop.Scenes.Active.FindAll<Animator>().FirstOrDefault(a => a.Controller == HandAnimations.Controller) is { } animator)
            {
                animator.GameObject.Add(new SkinningDemo { Animator = animator });
                loop.RemoveSystem(Look);
            }
        }

        loop.AddSystem(FramePhase.AfterUpdate, Look);
    }

    protected override void Update()
    {
        MoveFlying();
        // The step test comes first because Reel[-1] would throw. The timer is decremented inside
        // the condition, so it runs down for looping entries alone: at 0.1 s a frame, 1.6 s lasts
        // about sixteen frames.
        if (step < 0 || (Reel[step].Loops && (loopLeft -= Engine.Timing.Time.DeltaTime) <= 0f))
        {
            Next();
        }
    }

    public void OnAnimationEvent(HandAnimationEvent animationEvent)
    {
        switch (animationEvent)
        {
            case HandAnimationEvent.PickUpObject:
                // Ball and tray share this event, so the current reel entry decides which mesh
                // appears.
                held = Prop(Reel[step].Trigger == HandAnimatorTrigger.TakeTray ? TrayMesh : BallMesh);
                break;
            case HandAnimationEvent.GiveObject:
                Release(Animator.Transform.Forward * GivenSlideSpeed);
                break;
            case HandAnimationEvent.Throw:
                // The direction is not unit length: with a level forward, one ahead and 0.3 up
                // give about 1.04, so the prop leaves at roughly 6.3 units a second.
                Release((Animator.Transform.Forward + Vector3.UnitY * 0.3f) * ThrowSpeed);
                break;
            case HandAnimationEvent.ReadyToTakeBit:
                Baton.SetActive(true);
                break;
        }
    }

    public void OnAnimationEvent(HandAnimatorTrigger finished)
    {
        if (finished == HandAnimatorTrigger.HideBit)
        {
            Baton.SetActive(false);
        }

        // A finish reported for a trigger other than the current one is ignored, so a late report
        // cannot skip an entry.
        if (step >= 0 && finished == Reel[step].Trigger)
        {
            Next();
        }
    }

    private GameObject Baton => Animator.Transform.Find("Baton")?.GameObject ?? throw new InvalidOperationException("The hands have no baton");

    private void Next()
    {
        // The remainder wraps the last index, 20, back to 0, so the reel repeats.
        step = (step + 1) % Reel.Length;
        loopLeft = LoopSeconds;
        Animator.SetTrigger(Reel[step].Trigger.ToAnimatorName());
    }

    private GameObject Prop(Mesh mesh)
    {
        // A tray rests across both palms, so it rides with the hands as a whole; a ball sits in the right fist.
        var isTray = mesh == TrayMesh;
        var holder = isTray ? Animator.Transform : Animator.Transform.Find("Right Grip") ?? Animator.Transform;
        var prop = new GameObject(mesh.Name, holder);
        prop.Transform.LocalPosition = isTray ? TrayInHands : BallInFist;
        prop.Add(new MeshRenderer { Mesh = mesh, CastShadows = false });
        return prop;
    }

    private void Release(Vector3 velocity)
    {
        if (held is null)
        {
            return;
        }

        // One prop flies at a time, so an earlier one still in the air is destroyed before its
        // slot is reused.
        flying?.Destroy();
        flying = held;
        held = null;
        flying.Transform.SetParent(null);
        flyingVelocity = velocity;
        flyingFor = 0f;
    }

    private void MoveFlying()
    {
        if (flying is null)
        {
            return;
        }

        var deltaTime = Engine.Timing.Time.DeltaTime;
        flyingFor += deltaTime;
        // Constant velocity with no gravity: a given ball slides about 0.9 units in its 0.6 s.
        flying.Transform.Position += flyingVelocity * deltaTime;
        if (flyingFor > GoneAfterSeconds)
        {
            flying.Destroy();
            flying = null;
        }
    }
}
