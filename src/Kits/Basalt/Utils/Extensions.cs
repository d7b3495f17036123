/*
 * Extension methods that mostly stand alone, with a few that lean on each other or on other kit
 * classes. Distance2D goes through SqrMagnitude2D and Sqr, the type scans read KitTypes, and
 * CopyToClipboard passes its text to Clipboard. The 2D helpers treat X and Z of a Vector3 as the
 * plane and Y as height. Empty or null arrays give a default instead of an exception, and
 * GetMedian is the one that changes its input.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Randomness;

namespace Basalt.Utils;

/// <summary>Small stateless helpers of the kit: text of collections, averages, float tests, formatting, vectors, type scans.</summary>
public static class Extensions
{
    private const float RelativeTolerance = 1e-6f;
    /// <summary>
    /// Times float.Epsilon this gives a floor of about 1.1e-44, which keeps the tolerance above
    /// zero when both values are zero.
    /// </summary>
    private const float EpsilonSteps = 8f;

    /// <summary>
    /// Matches digits alone between braces, so "{0:F2}" and "{name}" are not placeholders and stay
    /// in the text.
    /// </summary>
    private static readonly Regex Placeholder = new(@"{\d{1,}}", RegexOptions.CultureInvariant);

    /// <summary>
    /// A null element becomes empty text but keeps its separator: 1, null, 3 gives "[1, , 3]". An
    /// empty collection gives "[]".
    /// </summary>
    public static string CollectionToString(this IEnumerable collection)
    {
        var text = new StringBuilder("[");
        var first = true;
        foreach (var element in collection)
        {
            if (!first)
            {
                text.Append(", ");
            }

            text.Append(element?.ToString() ?? "");
            first = false;
        }

        return text.Append(']').ToString();
    }

    public static float CalculateAverage(this float[]? values)
    {
        if (values is null || values.Length == 0)
        {
            // Without this an empty array would divide zero by zero and return NaN.
            return 0f;
        }

        var sum = 0f;
        for (var i = values.Length - 1; i >= 0; i--)
        {
            sum += values[i];
        }

        return sum / values.Length;
    }

    public static float CalculateAverage(this int[]? values)
    {
        if (values is null || values.Length == 0)
        {
            return 0f;
        }

        // A float sum avoids integer overflow and integer division: 1 and 2 average to 1.5. Very
        // large sums lose exactness in return.
        var sum = 0f;
        for (var i = values.Length - 1; i >= 0; i--)
        {
            sum += values[i];
        }

        return sum / values.Length;
    }

    /// <summary>Sorts <paramref name="values"/> in place and returns the upper middle element.</summary>
    public static T? GetMedian<T>(this T[]? values)
    {
        if (values is null || values.Length == 0)
        {
            return default;
        }

        // The caller's array stays reordered. With two or more elements, their type must be
        // comparable or the sort throws.
        Array.Sort(values);
        // 4, 1, 3, 2 sorts to 1, 2, 3, 4, and index 4 / 2 = 2 picks 3.
        return values[values.Length / 2];
    }

    public static float Sqr(this float f) => f * f;

    public static float SqrRt(this float f) => MathF.Sqrt(f);

    /// <summary>
    /// The tolerance grows with the larger value: at 1000 it is about 0.001, so 1000.0005 passes
    /// and 1000.01 does not. Against 0 the relative part stays far below the difference, so 1e-10
    /// is not approximately 0.
    /// </summary>
    public static bool IsApproximately(this float f, float f2) =>
        MathF.Abs(f2 - f) < MathF.Max(RelativeTolerance * MathF.Max(MathF.Abs(f), MathF.Abs(f2)), EpsilonSteps * float.Epsilon);

    /// <summary>
    /// A millionth of f is never more than f itself, so the tiny floor alone decides: 1e-30 does
    /// not count as zero.
    /// </summary>
    public static bool IsApproximatelyZero(this float f) =>
        MathF.Abs(f) < MathF.Max(RelativeTolerance * MathF.Abs(f), EpsilonSteps * float.Epsilon);

    /// <summary>Fills "{n}" placeholders with the arguments; a text whose placeholders do not match the arguments comes back as it was.</summary>
    public static string SafeStringFormat(string? text, params object?[] args)
    {
        if (text is null)
        {
            return "";
        }

        // Counts occurrences, not distinct numbers: "{0} and {0}" yields two, so with a single
        // argument the text comes back unchanged.
        var numbers = Placeholder.Matches(text).Select(m => m.Value[1..^1]).ToList();
        if (numbers.Count != args.Length)
        {
            CustomDebug.LogWarning("Args count not equal string params count! String: <b>'" + text + "'</b>");
            return text;
        }

        foreach (var number in numbers)
        {
            // A number too large for an int fails to parse and is treated like one out of range:
            // that placeholder stays while the others are filled.
            if (!int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n >= args.Length)
            {
                CustomDebug.LogWarningFormat("There is no index {0} among the string params args!", number);
                continue;
            }

            // Searches for the digits as written, so "{01}" is found and takes args[1]. A null
            // argument leaves empty text.
            text = text.Replace("{" + number + "}", args[n]?.ToString() ?? "");
        }

        return text;
    }

    /// <summary>
    /// Unlike SafeStringFormat, this throws when a placeholder has no argument, and numbers and
    /// dates follow the current culture.
    /// </summary>
    public static string Format(string formatString, params object?[] args) =>
        string.Format(CultureInfo.CurrentCulture, formatString, args);

    public static void CopyToClipboard(this string str) => Clipboard.SetText(str);

    /// <summary>Concrete, non-generic types of the kits assignable to <paramref name="baseType"/>, other than itself.</summary>
    public static Type[] GetImplementations(this Type baseType) => KitTypes.Implementations(baseType);

    /// <summary>
    /// Abstract types are not filtered out here; only the base type itself is.
    /// </summary>
    public static Type[] GetAllImplementations(this Type baseType) =>
        [.. KitTypes.All.Where(t => t != baseType && baseType.IsAssignableFrom(t))];

    /// <summary>
    /// Includes the base type itself when it is concrete and among the scanned types.
    /// </summary>
    public static Type[] GetAssignableTypes(this Type baseType) =>
        [.. KitTypes.All.Where(t => baseType.IsAssignableFrom(t) && !t.IsAbstract)];

    /// <summary>
    /// Z moves into Y: (1, 5, 2) becomes (1, 2), and To3D turns that into (1, 0, 2), with the
    /// height lost.
    /// </summary>
    public static Vector2 To2D(this Vector3 vector) => new(vector.X, vector.Z);

    public static Vector3 To3D(this Vector2 vector) => new(vector.X, 0f, vector.Y);

    public static Vector3 ToZeroY(this Vector3 vector) => new(vector.X, 0f, vector.Z);

    public static float GetMin(this Vector2 vector) => MathF.Min(vector.X, vector.Y);

    public static float GetMax(this Vector2 vector) => MathF.Max(vector.X, vector.Y);

    public static float GetMin(this Vector3 vector) => MathF.Min(vector.X, MathF.Min(vector.Y, vector.Z));

    public static float GetMax(this Vector3 vector) => MathF.Max(vector.X, MathF.Max(vector.Y, vector.Z));

    /// <summary>
    /// The mean of the components, not the one in the middle: (1, 2, 9) gives 4.
    /// </summary>
    public static float GetMiddleValue(this Vector3 vector) => (vector.X + vector.Y + vector.Z) / 3f;

    /// <summary>A random float from x to y, both included.</summary>
    public static float GetRandom(this Vector2 vector) => GameRandom.Range(vector.X, vector.Y);

    /// <summary>
    /// Orders the components as a range, lower in X: (5, 2) becomes (2, 5).
    /// </summary>
    public static Vector2 Sort(this Vector2 vector) =>
        new(MathF.Min(vector.X, vector.Y), MathF.Max(vector.X, vector.Y));

    public static Vector2 Abs(this Vector2 vector) => Vector2.Abs(vector);

    public static Vector3 Abs(this Vector3 vector) => Vector3.Abs(vector);

    /// <summary>
    /// Height is ignored: from (0, 9, 0) to (3, 0, 4) the sum is 9 + 16 = 25, so the distance is 5.
    /// </summary>
    public static float Distance2D(this Vector3 a, Vector3 b) => MathF.Sqrt(SqrMagnitude2D(a, b));

    public static float SqrMagnitude2D(this Vector3 a, Vector3 b) => Sqr(a.X - b.X) + Sqr(a.Z - b.Z);

    /// <summary>
    /// The Vector2 carries the plane's Z in its Y, as To2D writes it, hence Z against Y.
    /// </summary>
    public static float SqrMagnitude2D(this Vector3 a, Vector2 b) => Sqr(a.X - b.X) + Sqr(a.Z - b.Y);

    public static float SqrMagnitude2D(this Vector2 a, Vector3 b) => Sqr(a.X - b.X) + Sqr(a.Y - b.Z);
}
