using System.Globalization;

namespace Basalt.Utils;

/// <summary>Byte counts as text a person reads.</summary>
public static class FileUtility
{
    private const long Kilobyte = 1024;
    private const double UnitStep = 1024.0;

    private static readonly (long Threshold, int Shift, string Unit)[] Units =
    [
        (1L << 60, 50, "EB"),
        (1L << 50, 40, "PB"),
        (1L << 40, 30, "TB"),
        (1L << 30, 20, "GB"),
        (1L << 20, 10, "MB"),
        (Kilobyte, 0, "KB"),
    ];

    public static string GetBytesReadable(long i)
    {
        var prefix = i < 0 ? "-" : "";

        // The magnitude of the smallest long does not fit a long; as an unsigned value it does.
        var magnitude = i < 0 ? (ulong)(-(i + 1)) + 1 : (ulong)i;
        if (magnitude < Kilobyte)
        {
            return prefix + magnitude.ToString(CultureInfo.CurrentCulture) + " B";
        }

        foreach (var (threshold, shift, unit) in Units)
        {
            if (magnitude >= (ulong)threshold)
            {
                var readable = (magnitude >> shift) / UnitStep;
                return prefix + readable.ToString("0.### ", CultureInfo.CurrentCulture) + unit;
            }
        }

        return prefix + magnitude.ToString(CultureInfo.CurrentCulture) + " B";
    }
}
