using System.Globalization;
using System.Numerics;

namespace Turnkey.Desktop;

/// <summary>
/// An eye to draw the world from in place of the guard's, written as X,Y,Z,YAW[,PITCH] in metres and degrees:
/// lets a developer measure or judge one view again and again.
/// </summary>
public readonly record struct ViewPoint(Vector3 Position, float Yaw, float Pitch)
{
    private const int WithoutPitch = 4;
    private const int WithPitch = 5;

    /// <summary>Parses "0,1.7,31,180" or "0,1.7,31,180,10"; false with a reason when the text is not a view.</summary>
    public static bool TryParse(string text, out ViewPoint view, out string error)
    {
        view = default;
        var parts = text.Split(',');
        var numbers = new float[parts.Length];
        var read = parts.Length is WithoutPitch or WithPitch;
        for (var i = 0; read && i < parts.Length; i++)
        {
            read = float.TryParse(parts[i].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]) && float.IsFinite(numbers[i]);
        }

        if (!read)
        {
            error = $"'{text}' is not a view such as 0,1.7,31,180 (x, y, z in metres, yaw and pitch in degrees)";
            return false;
        }

        view = new ViewPoint(new Vector3(numbers[0], numbers[1], numbers[2]), numbers[3], parts.Length == WithPitch ? numbers[4] : 0f);
        error = "";
        return true;
    }

    /// <summary>This view after turning right at <paramref name="degreesASecond"/> for <paramref name="seconds"/>.</summary>
    public ViewPoint Turned(float degreesASecond, float seconds) => this with { Yaw = Yaw + degreesASecond * seconds };
}
