using Turnkey.Engine.Randomness;

namespace Merrowpack.Extensions;

/// <summary>
/// Random picks from lists: the one vocabulary of chance over collections. Every draw comes from the game's
/// generator, an integer range with the upper bound left out.
/// </summary>
public static class EnumerableExtensions
{
    /// <summary>A uniformly random element; the default value for an empty or missing list.</summary>
    public static T? RandomObject<T>(this IReadOnlyList<T>? list) =>
        list is null || list.Count == 0 ? default : list[GameRandom.Range(0, list.Count)];

    /// <summary>A uniformly random element of the list without the first element equal to <paramref name="exceptingObject"/>.</summary>
    public static T? RandomObject<T>(this IReadOnlyList<T> list, T exceptingObject)
    {
        ArgumentNullException.ThrowIfNull(list);
        var copy = new List<T>(list);
        copy.Remove(exceptingObject);
        return copy.RandomObject();
    }

    /// <summary>
    /// min(<paramref name="number"/>, Count) elements from distinct random positions, in the order drawn; none
    /// for an empty or missing list.
    /// </summary>
    public static T[]? RandomObjects<T>(this IReadOnlyList<T>? list, int number)
    {
        if (list is null || list.Count == 0)
        {
            return null;
        }

        var indices = AllIndices(list.Count);
        var picks = new T[Math.Clamp(number, 0, list.Count)];
        for (var i = 0; i < picks.Length; i++)
        {
            var index = indices.RandomObject();
            indices.Remove(index);
            picks[i] = list[index];
        }

        return picks;
    }

    /// <summary>
    /// Every element in list order when <paramref name="number"/> reaches the count; otherwise that many elements
    /// from distinct random positions, in the order drawn.
    /// </summary>
    public static T[] RandomUniqueObjects<T>(this IReadOnlyList<T> list, int number)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (number >= list.Count)
        {
            return [.. list];
        }

        var indices = AllIndices(list.Count);
        var picks = new T[Math.Max(number, 0)];
        for (var i = 0; i < picks.Length; i++)
        {
            picks[i] = list[indices.RemoveRandomObject()];
        }

        return picks;
    }

    /// <summary>Removes and returns the element at a uniformly random index; the list must not be empty.</summary>
    public static T RemoveRandomObject<T>(this IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (list.Count == 0)
        {
            throw new ArgumentException("There is nothing to remove from an empty list", nameof(list));
        }

        var index = GameRandom.Range(0, list.Count);
        var picked = list[index];
        list.RemoveAt(index);
        return picked;
    }

    /// <summary>Removes <see cref="RandomObjects{T}"/> of the list and returns them; the list must not be empty.</summary>
    public static T[] RemoveRandomObjects<T>(this List<T> list, int number)
    {
        ArgumentNullException.ThrowIfNull(list);
        var picks = list.RandomObjects(number) ?? throw new ArgumentException("There is nothing to remove from an empty list", nameof(list));
        list.RemoveObjects(picks);
        return picks;
    }

    private static List<int> AllIndices(int count)
    {
        var indices = new List<int>(count);
        for (var i = 0; i < count; i++)
        {
            indices.Add(i);
        }

        return indices;
    }
}
