namespace Basalt.Services;

/// <summary>
/// The order in which the self-instancing services start, whichever kit and namespace declare them; a service not
/// named here starts after these, in the order the kits list it.
/// </summary>
public static class StartupOrder
{
    /// <summary>The services' type names, first to start first.</summary>
    public static readonly IReadOnlyList<string> ServiceNames =
    [
        "DevMenu",
        "ObjectPool",
        "VersionHandler",
        "TutorialController",
        "AutoReferencesManager",
        "PerformanceAnalytics",
        "Tooltips",
    ];

    /// <summary>The types in start-up order; the sort is stable, so unnamed types keep their relative order.</summary>
    public static Type[] Arrange(IEnumerable<Type> types) =>
        [.. types.OrderBy(t => Rank(t.Name))];

    private static int Rank(string name)
    {
        for (var i = 0; i < ServiceNames.Count; i++)
        {
            if (ServiceNames[i] == name)
            {
                return i;
            }
        }

        return ServiceNames.Count;
    }
}
