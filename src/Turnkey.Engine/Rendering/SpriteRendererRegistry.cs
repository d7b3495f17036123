using Turnkey.Engine.Hosting;

namespace Turnkey.Engine.Rendering;

/// <summary>The sprite renderers that are live this frame, for the host to draw.</summary>
public static class SpriteRendererRegistry
{
    private static readonly List<SpriteRenderer> Live = [];

    static SpriteRendererRegistry() => EngineStatics.Register(Reset);

    public static IReadOnlyList<SpriteRenderer> Renderers => Live;

    internal static void Add(SpriteRenderer renderer)
    {
        if (!Live.Contains(renderer))
        {
            Live.Add(renderer);
        }
    }

    internal static void Remove(SpriteRenderer renderer) => Live.Remove(renderer);

    private static void Reset() => Live.Clear();
}
