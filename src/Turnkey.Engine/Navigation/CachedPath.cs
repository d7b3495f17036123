namespace Turnkey.Engine.Navigation;

/// <summary>A remembered search: valid while the grid's version is unchanged.</summary>
/// <remarks>Its lists start long enough for a path across the grid, so that steady play never grows them.</remarks>
internal sealed class CachedPath(int capacity)
{
    public int Start { get; set; } = -1;

    public int Target { get; set; } = -1;

    public int Goal { get; set; } = -1;

    public int Version { get; set; } = -1;

    public NavigationPathStatus Status { get; set; }

    public List<int> Cells { get; } = new(capacity);

    public List<int> Links { get; } = new(capacity);
}
