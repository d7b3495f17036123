using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;

namespace Merrowpack.UI;

/// <summary>Pulses its element: a quick grow to <see cref="TargetPulseScale"/> and back, restarting any pulse under way.</summary>
public sealed class GUIPulseAnimator : Component
{
    private const float NormalScale = 1f;

    private Sequence? _currentPulse;

    public float TargetPulseScale { get; init; }

    /// <summary>Seconds for the whole pulse, out and back.</summary>
    public float PulseDuration { get; init; }

    public void Pulse()
    {
        _currentPulse?.Kill();
        var half = PulseDuration / 2f;
        _currentPulse = Tween.Sequence()
            .Append(Transform.ScaleTo(TargetPulseScale, half))
            .Append(Transform.ScaleTo(NormalScale, half))
            .SetLink(this);
    }
}
