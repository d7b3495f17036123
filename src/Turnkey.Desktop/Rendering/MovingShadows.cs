using System.Numerics;
using Turnkey.Engine.Rendering;

namespace Turnkey.Desktop.Rendering;

/// <summary>
/// Chooses what the moving part of the sun's shadow map redraws each frame: the patches of static depths copied
/// back (only where something moved, one rectangle for each place so that things moving far apart do not make one
/// patch over the whole map between them), and the casters drawn on top (only those that touch a patch).
/// </summary>
public static class MovingShadows
{
    /// <summary>
    /// Fills <paramref name="patches"/> with the texels to restore from the static depths: every changed box and
    /// every one of <paramref name="extra"/>, rectangles that overlap joined into one.
    /// </summary>
    public static void Patches(IReadOnlyList<Bounds> changed, Matrix4x4 worldToLightClip, IReadOnlyList<ShadowRegion> extra, List<ShadowRegion> patches)
    {
        patches.Clear();
        for (var i = 0; i < changed.Count; i++)
        {
            Add(patches, ShadowRegion.Of(changed[i], worldToLightClip, ShadowMap.Size));
        }

        for (var i = 0; i < extra.Count; i++)
        {
            Add(patches, extra[i]);
        }
    }

    /// <summary>Adds to <paramref name="casters"/> the loose renderers that cast into any of <paramref name="patches"/>.</summary>
    public static void CastersIn(IReadOnlyList<AwakeRenderer> loose, Matrix4x4 worldToLightClip, IReadOnlyList<ShadowRegion> patches, List<MeshRenderer> casters)
    {
        if (patches.Count == 0)
        {
            return;
        }

        for (var i = 0; i < loose.Count; i++)
        {
            var renderer = loose[i].Renderer;
            if (renderer.CastShadows && Touches(ShadowRegion.Of(loose[i].Bounds, worldToLightClip, ShadowMap.Size), patches))
            {
                casters.Add(renderer);
            }
        }
    }

    private static bool Touches(ShadowRegion region, IReadOnlyList<ShadowRegion> patches)
    {
        for (var i = 0; i < patches.Count; i++)
        {
            if (region.Overlaps(patches[i]))
            {
                return true;
            }
        }

        return false;
    }

    private static void Add(List<ShadowRegion> patches, ShadowRegion region)
    {
        if (region.IsEmpty)
        {
            return;
        }

        // Whatever the new rectangle overlaps is taken into it, and the grown rectangle is tested against the rest again.
        for (var i = patches.Count - 1; i >= 0; i--)
        {
            if (patches[i].Overlaps(region))
            {
                region = region.Union(patches[i]);
                patches.RemoveAt(i);
                i = patches.Count;
            }
        }

        patches.Add(region);
    }
}
