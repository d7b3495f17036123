namespace Merrowpack.Extensions;

/// <summary>Arrays in messages.</summary>
public static class ArrayExtensions
{
    /// <summary>"[" + the numbers joined with ", " + "]".</summary>
    public static string DebugDescription(this int[] numbers) => "[" + string.Join(", ", numbers) + "]";
}
