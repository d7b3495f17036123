namespace Turnkey.Game.Day;

/// <summary>The light of the prison through a day: its times of day in order, and whether the sky turns slowly.</summary>
public sealed record EnvironmentConfig
{
    public const float DefaultRotationSpeed = 3f;

    /// <summary>The times of day in the order a day passes through them; the first is the light each day starts in.</summary>
    public required IReadOnlyList<TimeOfDayConfig> TimeOfDayConfigs { get; init; }

    public bool AnimateRotation { get; init; }

    /// <summary>Degrees the sky turns a second while <see cref="AnimateRotation"/> is set.</summary>
    public float RotationSpeed { get; init; } = DefaultRotationSpeed;
}
