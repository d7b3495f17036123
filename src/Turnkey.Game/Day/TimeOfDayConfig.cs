namespace Turnkey.Game.Day;

/// <summary>
/// One time of day: the colours of the sky and its light, how bright the sky is, and the main colours of chosen
/// materials. The sky's colours or its exposure may instead be kept as they are when this time comes.
/// </summary>
public sealed record TimeOfDayConfig
{
    /// <summary>What the time is called, for whoever tunes it.</summary>
    public required string Name { get; init; }

    public IReadOnlyList<MaterialConfig> MaterialConfigs { get; init; } = [];

    /// <summary>Keeps the sky's colours as they are, whatever <see cref="SkyboxTint"/> says.</summary>
    public bool UseCurrentTint { get; init; }

    public SkyTint SkyboxTint { get; init; }

    /// <summary>Keeps the sky's exposure as it is, whatever <see cref="SkyboxExposure"/> says.</summary>
    public bool UseCurrentExposure { get; init; }

    public float SkyboxExposure { get; init; } = 1f;
}
