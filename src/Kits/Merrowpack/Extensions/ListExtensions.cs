namespace Merrowpack.Extensions;

/// <summary>Removal of several entries of a list at once.</summary>
public static class ListExtensions
{
    /// <summary>For each of <paramref name="objects"/> in order, removes the first equal element of the list.</summary>
    public static void RemoveObjects<T>(this IList<T> list, IEnumerable<T> objects)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(objects);
        foreach (var item in objects)
        {
            list.Remove(item);
        }
    }
}
