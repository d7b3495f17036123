namespace Tidewire.Utils;

/// <summary>Collection routines of the console.</summary>
public static class CollectionUtils
{
    /// <summary>The list from its last element to its first; the count is read once, when the walk begins.</summary>
    public static IEnumerable<T> Invert<T>(IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        return Walk(list);
    }

    private static IEnumerable<T> Walk<T>(IList<T> list)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            yield return list[i];
        }
    }
}
