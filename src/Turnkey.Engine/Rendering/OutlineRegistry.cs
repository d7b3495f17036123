/*
 * Keeps enabled outline markers in the order they were enabled: OutlineMarker enters itself in
 * OnEnable and leaves in OnDisable, and readers see the live list through a read-only view.
 */
using Turnkey.Engine.Hosting;

namespace Turnkey.Engine.Rendering;

/// <summary>The outline markers the host draws this frame.</summary>
public static class OutlineRegistry
{
    private static readonly List<OutlineMarker> Markers = [];

    static OutlineRegistry() => EngineStatics.Register(Markers.Clear);

    public static IReadOnlyList<OutlineMarker> OutlineMarkers => Markers;

    internal static void Add(OutlineMarker marker)
    {
        if (!Markers.Contains(marker))
        {
            Markers.Add(marker);
        }
    }

    internal static void Remove(OutlineMarker marker) => Markers.Remove(marker);
}
