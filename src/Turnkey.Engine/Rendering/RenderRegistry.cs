using Turnkey.Engine.Hosting;

namespace Turnkey.Engine.Rendering;

/// <summary>The renderers, cameras and sun that the host draws this frame.</summary>
public static class RenderRegistry
{
    private static readonly List<MeshRenderer> Renderers = [];

    static RenderRegistry() => EngineStatics.Register(Reset);

    public static IReadOnlyList<MeshRenderer> MeshRenderers => Renderers;

    /// <summary>Counts changes to the list, so the host can rebuild its batches only when something changed.</summary>
    public static int Version { get; private set; }

    internal static void Add(MeshRenderer renderer)
    {
        Renderers.Add(renderer);
        Version++;
    }

    internal static void Remove(MeshRenderer renderer)
    {
        Renderers.Remove(renderer);
        Version++;
    }

    private static void Reset()
    {
        Renderers.Clear();
        Version++;
    }
}
