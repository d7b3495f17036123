/*
 * Builds tweens of a transform in two ways. Moves, scales and turns hand a fixed end value to
 * Tween.OfTransform or Tween.RotationOf. Shakes and punches instead rent a path core through
 * PathCore and fill it with points that start and end at zero, so they describe a departure from
 * the resting placement and a return to it. The public overloads only choose the property and
 * spread a single strength over the three axes; Shake and Punch work out the points.
 */
using System.Numerics;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Randomness;
using Turnkey.Engine.Scenes;

namespace Turnkey.Engine.Tweening;

/// <summary>
/// Tweens of a transform's placement. Each is linked to the transform's object, so it dies, uncompleted, when
/// the object is destroyed. Shakes draw their directions from the cosmetic generator.
/// </summary>
public static class TransformTweens
{
    /// <summary>
    /// Two segments mean three points: zero, one knock, zero. Even a very short or zero duration
    /// thus still gets a knock. Punch uses the same minimum.
    /// </summary>
    private const int MinimumShakePoints = 2;
    /// <summary>
    /// The randomness at which a shake's deviation reaches its full value of 1; the default of 90
    /// gives 0.5, and larger values than 180 are clamped.
    /// </summary>
    private const float FullCircleDegrees = 180f;
    /// <summary>
    /// Harmonic shakes keep a quarter of the deviation, so 90 degrees gives 0.125 and each point
    /// lies almost opposite the last.
    /// </summary>
    private const float HarmonicRandomnessShare = 0.25f;
    /// <summary>
    /// The shortest reach a point gets in a Full shake, as a share of its faded strength; Harmonic
    /// points use the whole of it.
    /// </summary>
    private const float FullMinimumReach = 0.6f;

    /// <summary>
    /// The position is the world place to end at, not an offset from the current one.
    /// </summary>
    public static Tween MoveTo(this Transform transform, Vector3 position, float duration) =>
        Tween.OfTransform(transform, TransformProperty.Position, position, duration);

    /// <summary>
    /// The value fills all three components, and axis tells which one counts: 0 for x, 1 for y, 2
    /// for z. The other single-axis tweens follow the same scheme.
    /// </summary>
    public static Tween MoveX(this Transform transform, float x, float duration) =>
        Tween.OfTransform(transform, TransformProperty.Position, new Vector3(x), duration, axis: 0);

    public static Tween MoveY(this Transform transform, float y, float duration) =>
        Tween.OfTransform(transform, TransformProperty.Position, new Vector3(y), duration, axis: 1);

    public static Tween MoveZ(this Transform transform, float z, float duration) =>
        Tween.OfTransform(transform, TransformProperty.Position, new Vector3(z), duration, axis: 2);

    public static Tween LocalMoveTo(this Transform transform, Vector3 localPosition, float duration) =>
        Tween.OfTransform(transform, TransformProperty.LocalPosition, localPosition, duration);

    public static Tween LocalMoveX(this Transform transform, float x, float duration) =>
        Tween.OfTransform(transform, TransformProperty.LocalPosition, new Vector3(x), duration, axis: 0);

    public static Tween LocalMoveY(this Transform transform, float y, float duration) =>
        Tween.OfTransform(transform, TransformProperty.LocalPosition, new Vector3(y), duration, axis: 1);

    public static Tween LocalMoveZ(this Transform transform, float z, float duration) =>
        Tween.OfTransform(transform, TransformProperty.LocalPosition, new Vector3(z), duration, axis: 2);

    public static Tween ScaleTo(this Transform transform, Vector3 scale, float duration) =>
        Tween.OfTransform(transform, TransformProperty.LocalScale, scale, duration);

    public static Tween ScaleTo(this Transform transform, float uniformScale, float duration) =>
        Tween.OfTransform(transform, TransformProperty.LocalScale, new Vector3(uniformScale), duration);

    public static Tween ScaleX(this Transform transform, float x, float duration) =>
        Tween.OfTransform(transform, TransformProperty.LocalScale, new Vector3(x), duration, axis: 0);

    public static Tween ScaleY(this Transform transform, float y, float duration) =>
        Tween.OfTransform(transform, TransformProperty.LocalScale, new Vector3(y), duration, axis: 1);

    public static Tween ScaleZ(this Transform transform, float z, float duration) =>
        Tween.OfTransform(transform, TransformProperty.LocalScale, new Vector3(z), duration, axis: 2);

    /// <summary>Turns to a world rotation along the shortest arc.</summary>
    public static Tween RotateTo(this Transform transform, Quaternion rotation, float duration) =>
        Tween.RotationOf(transform, TransformProperty.Rotation, rotation, duration);

    /// <summary>Turns to world angles (pitch, yaw, roll in degrees) along the shortest arc.</summary>
    public static Tween RotateTo(this Transform transform, Vector3 eulerDegrees, float duration) =>
        Tween.RotationOf(transform, TransformProperty.Rotation, Rotations.Euler(eulerDegrees), duration);

    public static Tween LocalRotateTo(this Transform transform, Quaternion localRotation, float duration) =>
        Tween.RotationOf(transform, TransformProperty.LocalRotation, localRotation, duration);

    /// <summary>
    /// The angles become a quaternion at once, so whole turns are lost: 370 degrees about one axis
    /// ends as 10.
    /// </summary>
    public static Tween LocalRotateTo(this Transform transform, Vector3 localEulerDegrees, float duration) =>
        Tween.RotationOf(transform, TransformProperty.LocalRotation, Rotations.Euler(localEulerDegrees), duration);

    /// <summary>Turns to face a world point; the end rotation is worked out when the tween starts.</summary>
    public static Tween LookAtTween(this Transform transform, Vector3 worldPoint, float duration)
    {
        // Identity only fills the end argument. LookTarget has to be set before the tween starts,
        // since the real end rotation is worked out from it then.
        var tween = Tween.RotationOf(transform, TransformProperty.Rotation, Quaternion.Identity, duration);
        tween.Core!.LookTarget = worldPoint;
        return tween;
    }

    /// <summary>Shakes the local position by up to <paramref name="strength"/> metres on each axis, back to where it was.</summary>
    public static Tween ShakePosition(
        this Transform transform,
        float duration,
        float strength = 1f,
        int vibrato = 10,
        float randomness = 90f,
        bool fadeOut = true,
        ShakeRandomness mode = ShakeRandomness.Full) =>
        ShakePosition(transform, duration, new Vector3(strength), vibrato, randomness, fadeOut, mode);

    /// <summary>
    /// Each component limits its own axis, so a strength of (1, 0, 1) leaves y still.
    /// </summary>
    public static Tween ShakePosition(
        this Transform transform,
        float duration,
        Vector3 strength,
        int vibrato = 10,
        float randomness = 90f,
        bool fadeOut = true,
        ShakeRandomness mode = ShakeRandomness.Full) =>
        Shake(transform, TransformProperty.LocalPosition, duration, strength, vibrato, randomness, fadeOut, mode);

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees about each axis, back to where it was.</summary>
    public static Tween ShakeRotation(
        this Transform transform,
        float duration,
        float strength = 90f,
        int vibrato = 10,
        float randomness = 90f,
        bool fadeOut = true,
        ShakeRandomness mode = ShakeRandomness.Full) =>
        ShakeRotation(transform, duration, new Vector3(strength), vibrato, randomness, fadeOut, mode);

    /// <summary>
    /// The strength is in degrees for each axis, and a zero component keeps the shake from turning
    /// about that axis.
    /// </summary>
    public static Tween ShakeRotation(
        this Transform transform,
        float duration,
        Vector3 strength,
        int vibrato = 10,
        float randomness = 90f,
        bool fadeOut = true,
        ShakeRandomness mode = ShakeRandomness.Full) =>
        Shake(transform, TransformProperty.LocalRotation, duration, strength, vibrato, randomness, fadeOut, mode);

    /// <summary>Knocks the local position by <paramref name="punch"/> and lets it spring back, wobbling <paramref name="vibrato"/> times a second.</summary>
    public static Tween PunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, TransformProperty.LocalPosition, punch, duration, vibrato, elasticity);

    /// <summary>
    /// The punch is a departure from the resting scale, not a scale to reach: 0.2 on each axis
    /// swells a scale of 1 to about 1.2 at the first knock.
    /// </summary>
    public static Tween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, TransformProperty.LocalScale, punch, duration, vibrato, elasticity);

    /// <summary>Knocks the local rotation by <paramref name="punchDegrees"/> and lets it spring back.</summary>
    public static Tween PunchRotation(this Transform transform, Vector3 punchDegrees, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, TransformProperty.LocalRotation, punchDegrees, duration, vibrato, elasticity);

    /// <summary>Kills every tween that drives or is linked to this transform's object.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) => Tweens.Kill(transform.GameObject, complete);

    /// <summary>
    /// Fills the path with one point per segment end. Each point roughly reverses the direction
    /// before it, bent by a random vector, and is then scaled by strength, fade and reach. As the
    /// direction has length 1 and the other factors are at most 1, no axis goes beyond its
    /// strength.
    /// </summary>
    private static Tween Shake(
        Transform transform,
        TransformProperty property,
        float duration,
        Vector3 strength,
        int vibrato,
        float randomness,
        bool fadeOut,
        ShakeRandomness mode)
    {
        var core = PathCore(transform, property, duration);
        // vibrato counts points per second: 10 over 0.5 s gives 5 segments, and so 6 points with
        // both ends.
        var segments = Math.Max(MinimumShakePoints, (int)MathF.Round(vibrato * duration));
        core.EnsurePathCapacity(segments + 1);
        // Fetched only after EnsurePathCapacity, so that it has room for segments + 1 points.
        var path = core.Path;
        var random = GameRandom.Cosmetic;
        var deviation = Math.Clamp(randomness / FullCircleDegrees, 0f, 1f) * (mode == ShakeRandomness.Harmonic ? HarmonicRandomnessShare : 1f);
        // The small offset keeps a draw of exactly zero from being normalized into NaN.
        var direction = Vector3.Normalize(random.InsideUnitSphere() + new Vector3(1e-4f));
        path[0] = Vector3.Zero;
        for (var i = 1; i < segments; i++)
        {
            var wander = random.InsideUnitSphere();
            // A deviation of 0 gives a pure back-and-forth along one line; a deviation of 1
            // ignores the last direction and follows the random vector alone.
            var turned = -direction * (1f - deviation) + wander * deviation;
            // The two parts can cancel out, for example at deviation 0.5 when wander equals
            // direction. Normalizing a vector that short is unreliable, so the plain reversal is
            // used.
            direction = turned.LengthSquared() > 1e-8f ? Vector3.Normalize(turned) : -direction;
            // With 10 segments the fade runs from 0.9 at the first knock down to 0.1 at the last.
            var fade = fadeOut ? 1f - (float)i / segments : 1f;
            var reach = mode == ShakeRandomness.Harmonic ? 1f : random.Range(FullMinimumReach, 1f);
            path[i] = direction * strength * fade * reach;
        }

        path[segments] = Vector3.Zero;
        return new Tween(core);
    }

    /// <summary>
    /// Swings along one line, with odd points on the punch's side and even points on the other.
    /// With 5 segments and elasticity 1 the factors are 0, 1, -0.8, 0.6, -0.4, 0.
    /// </summary>
    private static Tween Punch(Transform transform, TransformProperty property, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var core = PathCore(transform, property, duration);
        var segments = Math.Max(MinimumShakePoints, (int)MathF.Round(vibrato * duration));
        core.EnsurePathCapacity(segments + 1);
        var path = core.Path;
        path[0] = Vector3.Zero;
        for (var i = 1; i < segments; i++)
        {
            // Counting from i - 1 gives the first knock the full punch, where a fading shake
            // starts already reduced.
            var fade = 1f - (float)(i - 1) / segments;
            // Elasticity sets how far the swing goes past rest; at 0 the even points lie at rest
            // and the punch never crosses to the other side.
            var swing = i % 2 == 1 ? 1f : -Math.Clamp(elasticity, 0f, 1f);
            path[i] = punch * swing * fade;
        }

        // Written outside the loop so that the path ends exactly at rest, since the fade alone
        // would not reach zero.
        path[segments] = Vector3.Zero;
        return new Tween(core);
    }

    /// <summary>
    /// Sets up what both path tweens share. The link to the object is set here because these tweens
    /// do not go through Tween.OfTransform. The caller still has to size and fill the path before
    /// it wraps the core in a Tween. A negative duration becomes 0.
    /// </summary>
    private static TweenCore PathCore(Transform transform, TransformProperty property, float duration)
    {
        var core = Tweens.Rent(TweenKind.Path);
        core.Transform = transform;
        core.LinkedObject = transform.GameObject;
        core.Property = property;
        core.Duration = MathF.Max(0f, duration);
        return core;
    }
}
