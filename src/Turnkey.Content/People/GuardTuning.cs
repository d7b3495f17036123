using Strivo;
using Strivo.Input;
using Turnkey.Content.Sounds;

namespace Turnkey.Content.People;

/// <summary>How the guard moves and looks: he crosses the 28 m yard in about six seconds, runs and jumps.</summary>
public static class GuardTuning
{
    /// <summary>A jump lasts about half a second, short of the fall that plays the hard landing.</summary>
    public static readonly PlayerData Movement = new()
    {
        AvailablePlayerStates = PlayerStates.Move | PlayerStates.Jump | PlayerStates.Run,
        WalkSpeed = 4.8f,
        RunSpeed = 7.5f,
        Gravity = 20f,
        JumpForce = 5f,
        AirControl = false,
        JumpSFX = GameSounds.Jump,
    };

    /// <summary>Keyboard and mouse on a desktop, touch controls on a phone.</summary>
    public static readonly InputConfig Input = new()
    {
        InitialInputType = InputType.KeyboardMouse,
        AdaptationInput = true,
    };

    /// <summary>
    /// About a fifth of a degree for each pixel the mouse moves, a little less for a finger; the view settles within
    /// a tenth of a second. The game scene then applies the player's saved sensitivity.
    /// </summary>
    public static SensitiveData Look() => new()
    {
        Sensitivity = 0.15f,
        RotateSpeedSmoothHorizontal = 18f,
        RotateSpeedSmoothVertical = 18f,
    };
}
