using Strivo.Camera;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;

namespace Strivo;

/// <summary>
/// Plays the camera's short moves from the body's move conditions: sway while walking and running, a jump,
/// and a hard landing after a long enough fall. The moves themselves are the animator's on the same object.
/// </summary>
public sealed class StrivoCameraAnimation : Component
{
    public const string MoveParameterName = "Move";
    public const string JumpNameAnimation = "Jump";
    public const string FellNameAnimation = "Fell";

    private const float WalkBlend = 0.5f;
    private const float RunBlend = 1f;
    private const float DefaultChangeAnimationSpeed = 3f;
    private const float DefaultTimeToFallAnimation = 0.6f;

    private ICameraAnimator? animator;
    private float blendAnimation;
    private float currentBlendAnimation;
    private float fallTime;

    public required Player Player { get; init; }

    /// <summary>How quickly the sway blends to a new pace, a second.</summary>
    public float ChangeAnimationSpeed { get; init; } = DefaultChangeAnimationSpeed;

    /// <summary>Seconds in the air after which a landing plays the hard-landing move.</summary>
    public float TimeToFallAnimation { get; init; } = DefaultTimeToFallAnimation;

    /// <summary>Seconds airborne so far; 0 while standing.</summary>
    public float FallTime => fallTime;

    public float CurrentBlend => currentBlendAnimation;

    private ICameraAnimator Animator => animator ?? throw new InvalidOperationException($"{Name} has no camera animator");

    protected override void Awake() => animator = GameObject.RequireComponent<ICameraAnimator>();

    protected override void OnEnable() => Player.OnMoveCondition += OnMoveCondition;

    protected override void OnDisable() => Player.OnMoveCondition -= OnMoveCondition;

    protected override void Update()
    {
        var t = MathUtil.Clamp01(Time.DeltaTime * ChangeAnimationSpeed);
        currentBlendAnimation += (blendAnimation - currentBlendAnimation) * t;
        Animator.SetFloat(MoveParameterName, currentBlendAnimation);
        if (fallTime > 0f)
        {
            fallTime += Time.DeltaTime;
        }
    }

    private void OnMoveCondition(MoveConditions condition)
    {
        switch (condition)
        {
            case MoveConditions.Idle or MoveConditions.Climb or MoveConditions.Sit:
                blendAnimation = 0f;
                break;
            case MoveConditions.Walk:
                blendAnimation = WalkBlend;
                break;
            case MoveConditions.Run:
                blendAnimation = RunBlend;
                break;
            case MoveConditions.Jump:
                Animator.SetTrigger(JumpNameAnimation);
                break;
            case MoveConditions.Fall:
                fallTime += Time.DeltaTime;
                break;
            case MoveConditions.Fell:
                if (fallTime >= TimeToFallAnimation)
                {
                    Animator.Play(FellNameAnimation);
                }

                fallTime = 0f;
                break;
        }
    }
}
