/*
 * Hands the init-only shake values to the engine's position tween on its own object's transform,
 * so each Shake call uses the same settings and the caller chooses only the moment.
 */
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;

namespace Merrowpack.Common;

/// <summary>Shakes its camera's position on request.</summary>
public sealed class CameraShaker : Component
{
    public float Duration { get; init; } = 0.5f;

    public float Strength { get; init; } = 3f;

    public int Vibrato { get; init; } = 10;

    public float Randomness { get; init; } = 90f;

    public bool FadeOut { get; init; } = true;

    public ShakeRandomness RandomnessMode { get; init; } = ShakeRandomness.Full;

    public void Shake() => Transform.ShakePosition(Duration, Strength, Vibrato, Randomness, FadeOut, RandomnessMode);
}
