/*
 * Collects skinned mesh renderers as their OnEnable adds them, after its check for skin weights,
 * until OnDisable takes them out.
 */
using Turnkey.Engine.Hosting;

namespace Turnkey.Engine.Animation;

/// <summary>The skinned renderers that the host draws this frame.</summary>
public static class SkinnedRenderers
{
    private static readonly List<SkinnedMeshRenderer> Enabled = [];

    static SkinnedRenderers() => EngineStatics.Register(Reset);

    /// <summary>
    /// The live list, not a copy: adding or removing a renderer during a foreach over it makes the
    /// loop throw.
    /// </summary>
    public static IReadOnlyList<SkinnedMeshRenderer> All => Enabled;

    internal static void Add(SkinnedMeshRenderer renderer) => Enabled.Add(renderer);

    internal static void Remove(SkinnedMeshRenderer renderer) => Enabled.Remove(renderer);

    private static void Reset() => Enabled.Clear();
}
