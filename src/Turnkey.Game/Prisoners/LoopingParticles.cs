using Turnkey.Engine.Particles;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;

namespace Turnkey.Game.Prisoners;

/// <summary>A particle puff played again and again while its object is on: a smell, snoring, the stars of a knock-out.</summary>
public sealed class LoopingParticles : Component
{
    public const float DefaultInterval = 0.8f;

    private float _untilNext;

    public required ParticleBurst Burst { get; init; }

    /// <summary>Seconds between puffs.</summary>
    public float Interval { get; init; } = DefaultInterval;

    /// <summary>Whether switching the object on starts the puffs; an effect played on cue leaves it off.</summary>
    public bool PlayOnEnable { get; init; } = true;

    public bool IsPlaying { get; private set; }

    public void Play()
    {
        IsPlaying = true;
        _untilNext = 0f;
    }

    public void Stop()
    {
        IsPlaying = false;
        Burst.Stop();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    protected override void Update()
    {
        if (!IsPlaying)
        {
            return;
        }

        _untilNext -= Time.DeltaTime;
        if (_untilNext <= 0f)
        {
            _untilNext += Interval;
            Burst.Play();
        }
    }
}
