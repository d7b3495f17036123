/*
 * Converts flags, string sequences and seconds through stateless one-line extension methods.
 */
namespace Merrowpack.Extensions;

/// <summary>Small conversions of plain values.</summary>
public static class PrimitiveExtension
{
    private const int MillisecondsPerSecond = 1000;

    public static bool ToBool(this int value) => value != 0;

    public static int ToInt(this bool value) => value ? 1 : 0;

    public static string DotJoined(this IEnumerable<string> strings) => string.Join('.', strings);

    /// <summary>
    /// The product fits an int only up to 2,147,483 seconds in either direction.
    /// </summary>
    public static int ToMiliseconds(this int seconds) => seconds * MillisecondsPerSecond;
}
