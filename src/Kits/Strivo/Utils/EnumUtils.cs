namespace Strivo.Utils;

/// <summary>Helpers for flag enumerations.</summary>
public static class EnumUtils
{
    /// <summary>Whether <paramref name="states"/> equals the sum of every member of its enumeration.</summary>
    public static bool IsMaximumSelection<T>(T states)
        where T : struct, Enum
    {
        long sum = 0;
        foreach (var member in Enum.GetValues<T>())
        {
            sum += Convert.ToInt64(member, System.Globalization.CultureInfo.InvariantCulture);
        }

        return Convert.ToInt64(states, System.Globalization.CultureInfo.InvariantCulture) == sum;
    }
}
