namespace Strivo.Input;

/// <summary>
/// How strongly look input turns the view, and how quickly body and camera ease to where the player looks.
/// The setters refuse values outside their ranges; the plain properties are for authored values.
/// </summary>
public sealed class SensitiveData
{
    public const float MaxSensitivity = 0.4f;
    public const float MaxRotateSpeedSmooth = 30f;
    public const string OutOfRangeMessage = "Value out of range";

    private const float DefaultSensitivity = 1f;
    private const float DefaultRotateSpeedSmooth = 10f;

    public float Sensitivity { get; set; } = DefaultSensitivity;

    /// <summary>How fast the camera eases to its pitch; 0 turns at once.</summary>
    public float RotateSpeedSmoothVertical { get; set; } = DefaultRotateSpeedSmooth;

    /// <summary>How fast the body eases to its yaw; 0 turns at once.</summary>
    public float RotateSpeedSmoothHorizontal { get; set; } = DefaultRotateSpeedSmooth;

    /// <summary>True when <paramref name="x"/> lies in [min, max]; otherwise throws, so a value that is not a number is refused too.</summary>
    public static bool InRange(float x, float min, float max) =>
        min <= x && x <= max ? true : throw new ArgumentException(OutOfRangeMessage);

    public void SetSensitivity(float sensitivity)
    {
        InRange(sensitivity, 0f, MaxSensitivity);
        Sensitivity = sensitivity;
    }

    public void SetRotateSpeedSmoothHorizontal(float speed)
    {
        InRange(speed, 0f, MaxRotateSpeedSmooth);
        RotateSpeedSmoothHorizontal = speed;
    }

    public void SetRotateSpeedSmoothVertical(float speed)
    {
        InRange(speed, 0f, MaxRotateSpeedSmooth);
        RotateSpeedSmoothVertical = speed;
    }
}
