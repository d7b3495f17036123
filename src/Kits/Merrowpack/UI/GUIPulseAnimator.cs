using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Engine.Tweening;
using Turnkey.Engine.UI.Particles;

namespace Merrowpack.UI;

/// <summary>
/// Pulses its element: a quick grow to <see cref="TargetPulseScale"/> and back, restarting any pulse under way, and
/// with a particle effect set, a burst of it on each pulse.
/// </summary>
public sealed class GUIPulseAnimator : Component
{
    private const float NormalScale = 1f;
    private const float DefaultParticleDestroyTime = 2f;

    private Sequence? _currentPulse;

    public float TargetPulseScale { get; init; }

    /// <summary>Seconds for the whole pulse, out and back.</summary>
    public float PulseDuration { get; init; }

    /// <summary>The view the bursts play on, or a pattern for the copies that play them.</summary>
    public UiParticleView? Particle { get; init; }

    /// <summary>The burst played on each pulse; none plays no particles.</summary>
    public UiParticleEffect? ParticleSystem { get; init; }

    /// <summary>Plays each burst on a fresh copy of <see cref="Particle"/>, so bursts never cut each other short.</summary>
    public bool DuplicateParticleObjectOnPlay { get; init; } = true;

    /// <summary>Seconds after which a copy made for a burst is destroyed.</summary>
    public float ParticleDestroyTime { get; init; } = DefaultParticleDestroyTime;

    public void Pulse()
    {
        _currentPulse?.Kill();
        var half = PulseDuration / 2f;
        _currentPulse = Tween.Sequence()
            .Append(Transform.ScaleTo(TargetPulseScale, half))
            .Append(Transform.ScaleTo(NormalScale, half))
            .SetLink(this);
        PlayParticles();
    }

    private void PlayParticles()
    {
        if (ParticleSystem is not { } effect || Particle is not { } view || !view.Exists())
        {
            return;
        }

        if (!DuplicateParticleObjectOnPlay)
        {
            view.Play(effect);
            return;
        }

        var copy = view.Duplicate();
        copy.Play(effect);
        // Real time, as the particles run on it: copies made while the game is paused still go on time.
        Delayed.CallInRealTime(ParticleDestroyTime, copy.GameObject.Destroy, copy);
    }
}
