namespace Turnkey.Game.Hud;

/// <summary>
/// How an object's marker fades with its distance from the guard: fully drawn up close, fading along a straight
/// line between two distances, and faint beyond, so a far-off object does not crowd the view.
/// </summary>
public sealed record OffScreenObjectsAnimatorConfig
{
    /// <summary>Metres; read by nothing here, kept with the others for the marker's art.</summary>
    public float DotDistance { get; init; } = 6f;

    /// <summary>Metres within which the marker is drawn at <see cref="MinDistanceAlphaValue"/>.</summary>
    public float MinAlphaDistance { get; init; } = 12f;

    /// <summary>Metres beyond which the marker is drawn at <see cref="MaxDistanceAlphaValue"/>.</summary>
    public float MaxAlphaDistance { get; init; } = 22f;

    public float MinDistanceAlphaValue { get; init; } = 1f;

    public float MaxDistanceAlphaValue { get; init; } = 0.3f;

    /// <summary>The marker's opacity at <paramref name="distance"/> metres.</summary>
    public float AlphaAt(float distance)
    {
        if (distance < MinAlphaDistance)
        {
            return MinDistanceAlphaValue;
        }

        if (distance > MaxAlphaDistance || MaxAlphaDistance <= MinAlphaDistance)
        {
            return MaxDistanceAlphaValue;
        }

        var share = (distance - MinAlphaDistance) / (MaxAlphaDistance - MinAlphaDistance);
        return MinDistanceAlphaValue - (share * (MinDistanceAlphaValue - MaxDistanceAlphaValue));
    }
}
