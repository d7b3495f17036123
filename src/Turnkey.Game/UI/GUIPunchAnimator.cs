using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;

namespace Turnkey.Game.UI;

/// <summary>
/// Makes a counter or button jump as something arrives: one elastic punch of its scale. A punch given while the
/// last still plays replaces it, and every punch ends at the scale the target had before, so rapid ones never drift.
/// </summary>
public sealed class GUIPunchAnimator : Component
{
    private Tween _currentPunch;

    /// <summary>What jumps; none makes the animator's own object jump.</summary>
    public Transform? AnimationTransform { get; init; }

    public Vector3 PunchVector { get; init; } = new(0.35f);

    public float PunchDuration { get; init; } = 0.5f;

    public int PunchVibrato { get; init; } = 10;

    public float PunchElasticity { get; init; } = 1f;

    public bool IsPlaying => _currentPunch.IsActive;

    public void Play()
    {
        var target = AnimationTransform ?? Transform;

        // Killing the running punch puts the scale back first, so the next one starts from the true rest.
        _currentPunch.Kill();
        var rest = target.LocalScale;
        _currentPunch = target.PunchScale(PunchVector, PunchDuration, PunchVibrato, PunchElasticity)
            .SetLink(GameObject)
            .OnKill(() => target.LocalScale = rest)
            .OnComplete(() => target.LocalScale = rest);
    }
}
