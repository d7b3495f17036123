using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;

namespace Strivo.Camera;

/// <summary>
/// The camera's moves, made by hand: a side-to-side and up-and-down sway whose size and pace follow the
/// "Move" blend (0 standing, 0.5 walking, 1 running), a dip on "Jump" and a deeper one on "Fell". It moves the
/// camera about the place it was built at and never turns it, so the pitch stays the look's alone.
/// </summary>
public sealed class CameraSwayAnimator : Component, ICameraAnimator
{
    private const float WalkBlend = 0.5f;
    private const float StillBlend = 1e-4f;

    private Vector3 restPosition;
    private float move;
    private float stepPhase;
    private float jumpElapsed = float.PositiveInfinity;
    private float landElapsed = float.PositiveInfinity;

    /// <summary>How far the view rises and sinks with each step at a run, metres.</summary>
    public required float BobHeight { get; init; }

    /// <summary>How far the view sways to each side at a run, metres.</summary>
    public required float BobWidth { get; init; }

    public required float StepsPerSecondWalking { get; init; }

    public required float StepsPerSecondRunning { get; init; }

    /// <summary>How far the view sinks as the legs push off, metres, and for how long.</summary>
    public required float JumpDip { get; init; }

    public required float JumpSeconds { get; init; }

    /// <summary>How far the view sinks on a hard landing, metres, and for how long.</summary>
    public required float LandDip { get; init; }

    public required float LandSeconds { get; init; }

    /// <summary>Where the camera sits when nothing plays.</summary>
    public Vector3 RestPosition => restPosition;

    public void SetTrigger(string name)
    {
        if (name == StrivoCameraAnimation.JumpNameAnimation)
        {
            jumpElapsed = 0f;
        }
    }

    public void Play(string state)
    {
        if (state == StrivoCameraAnimation.FellNameAnimation)
        {
            landElapsed = 0f;
        }
    }

    public void SetFloat(string name, float value)
    {
        if (name == StrivoCameraAnimation.MoveParameterName)
        {
            move = Math.Clamp(value, 0f, 1f);
        }
    }

    protected override void Awake() => restPosition = Transform.LocalPosition;

    protected override void LateUpdate()
    {
        var deltaTime = Time.DeltaTime;
        if (move > StillBlend)
        {
            stepPhase = (stepPhase + deltaTime * StepsPerSecond() * MathF.PI) % (2f * MathF.PI);
        }

        jumpElapsed += deltaTime;
        landElapsed += deltaTime;
        var side = BobWidth * move * MathF.Sin(stepPhase);
        var lift = BobHeight * move * MathF.Abs(MathF.Sin(stepPhase));
        var dip = Dip(JumpDip, jumpElapsed, JumpSeconds) + Dip(LandDip, landElapsed, LandSeconds);
        Transform.LocalPosition = restPosition + new Vector3(side, lift - dip, 0f);
    }

    private float StepsPerSecond()
    {
        if (move <= WalkBlend)
        {
            return StepsPerSecondWalking;
        }

        var towardsRun = (move - WalkBlend) / (1f - WalkBlend);
        return StepsPerSecondWalking + (StepsPerSecondRunning - StepsPerSecondWalking) * towardsRun;
    }

    private static float Dip(float depth, float elapsed, float seconds) =>
        elapsed < seconds ? depth * MathF.Sin(MathF.PI * elapsed / seconds) : 0f;
}
