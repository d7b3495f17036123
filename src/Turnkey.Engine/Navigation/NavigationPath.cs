using System.Numerics;

namespace Turnkey.Engine.Navigation;

/// <summary>A way over the walkable area: its corners from start to end, and whether it reaches the target.</summary>
/// <remarks>A path is filled in place, so one kept by its owner is reused without allocating.</remarks>
public sealed class NavigationPath
{
    private readonly List<Vector3> corners = [];
    private readonly List<bool> linkCrossings = [];

    public NavigationPathStatus Status { get; internal set; } = NavigationPathStatus.Invalid;

    /// <summary>The corners, the start first and the end last.</summary>
    public IReadOnlyList<Vector3> Corners => corners;

    /// <summary>The corner where the path ends, or the origin when it is empty.</summary>
    public Vector3 End => corners.Count > 0 ? corners[^1] : Vector3.Zero;

    /// <summary>The length along every corner.</summary>
    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 1; i < corners.Count; i++)
            {
                length += Vector3.Distance(corners[i - 1], corners[i]);
            }

            return length;
        }
    }

    /// <summary>Whether the leg that starts at corner <paramref name="index"/> crosses an off-mesh link.</summary>
    public bool IsLinkCrossing(int index) => linkCrossings[index];

    public void Clear()
    {
        corners.Clear();
        linkCrossings.Clear();
        Status = NavigationPathStatus.Invalid;
    }

    internal void Add(Vector3 corner, bool startsLinkCrossing = false)
    {
        if (corners.Count > 0 && Vector3.DistanceSquared(corners[^1], corner) < 1e-10f)
        {
            linkCrossings[^1] |= startsLinkCrossing;
            return;
        }

        corners.Add(corner);
        linkCrossings.Add(startsLinkCrossing);
    }

    /// <summary>Copies another path into this one.</summary>
    public void CopyFrom(NavigationPath other)
    {
        if (other == this)
        {
            return;
        }

        corners.Clear();
        linkCrossings.Clear();
        corners.AddRange(other.corners);
        linkCrossings.AddRange(other.linkCrossings);
        Status = other.Status;
    }
}
