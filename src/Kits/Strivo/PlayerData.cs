using Strivo.Utils;
using Turnkey.Engine.Audio;

namespace Strivo;

/// <summary>The tuning of a first-person body: which movement states it has, its speeds, gravity and jump.</summary>
public sealed class PlayerData
{
    public const float DefaultUnderRayDistance = 0.1f;

    public PlayerStates AvailablePlayerStates { get; init; } = PlayerStates.Move;

    /// <summary>Walking speed, metres a second.</summary>
    [CenterHeader("Movement")]
    public float WalkSpeed { get; init; }

    /// <summary>Downward acceleration, metres a second squared, as a positive magnitude.</summary>
    public float Gravity { get; init; }

    /// <summary>Whether the body steers with its facing while airborne.</summary>
    public bool AirControl { get; init; }

    /// <summary>Running speed, metres a second.</summary>
    public float RunSpeed { get; init; }

    /// <summary>Upward speed a jump gives, metres a second.</summary>
    public float JumpForce { get; init; }

    public AudioClip? JumpSFX { get; init; }

    /// <summary>Length of the jump state's ground ray, metres.</summary>
    public float UnderRayDistance { get; init; } = DefaultUnderRayDistance;

    /// <summary>Whether every state in <paramref name="states"/> is enabled; the empty set always is.</summary>
    public bool IsAvailableState(PlayerStates states) => (AvailablePlayerStates & states) == states;
}
