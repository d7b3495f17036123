using System.Numerics;
using Turnkey.Engine.Particles;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;

namespace Turnkey.Game.World.Buildings;

/// <summary>
/// Plays the build animation of a bought object on the trigger "Built": the object springs up from the floor to
/// its full size while a burst of particles goes off at its foot. Disabled, it leaves the object as it stands.
/// </summary>
public sealed class BuildAnimator : Component
{
    public const string BuiltTrigger = "Built";

    public const float DefaultDuration = 0.8f;

    /// <summary>The size the object starts from, against its full size.</summary>
    public const float StartScale = 0.05f;

    private Tween tween;

    public float Duration { get; init; } = DefaultDuration;

    /// <summary>The burst at the object's foot; none plays no particles.</summary>
    public ParticleBurst? Burst { get; init; }

    /// <summary>The trigger last set, for the states that wait on it.</summary>
    public string? LastTrigger { get; private set; }

    public bool IsPlaying => tween.IsActive;

    public void SetTrigger(string trigger) => Play(trigger, null);

    /// <summary>Plays the state the trigger names and calls back when it has played to its end.</summary>
    public void Play(string trigger, Action? onComplete)
    {
        LastTrigger = trigger;
        if (!Enabled || trigger != BuiltTrigger)
        {
            onComplete?.Invoke();
            return;
        }

        tween.Kill(complete: false);
        Transform.LocalScale = new Vector3(1f, StartScale, 1f);
        tween = Transform.ScaleTo(Vector3.One, Duration).SetEase(Ease.OutBack).SetLink(GameObject);
        if (onComplete is not null)
        {
            tween.OnComplete(onComplete);
        }

        Burst?.Play();
    }

    public void ResetTrigger(string trigger)
    {
        if (LastTrigger == trigger)
        {
            LastTrigger = null;
        }
    }
}
