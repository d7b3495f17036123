using System.Numerics;
using Turnkey.Engine.Rendering;

namespace Turnkey.Desktop.Rendering;

/// <summary>
/// Chooses what the moving part of the sun's shadow map redraws each frame: the patch of static depths copied
/// back (only where something moved), and the casters drawn on top (only those that touch that patch and lie
/// inside the map's fit).
/// </summary>
public static class MovingShadows
{
    /// <summary>The texels to restore from the static depths: every changed box, plus <paramref name="extra"/>.</summary>
    public static ShadowRegion Patch(IReadOnlyList<Bounds> changed, Matrix4x4 worldToLightClip, ShadowRegion extra)
    {
        var patch = extra;
        for (var i = 0; i < changed.Count; i++)
        {
            patch = patch.Union(ShadowRegion.Of(changed[i], worldToLightClip, ShadowMap.Size));
        }

        return patch;
    }

    /// <summary>Adds to <paramref name="casters"/> the awake renderers that cast into <paramref name="patch"/>.</summary>
    public static void CastersIn(IReadOnlyList<AwakeRenderer> awake, Matrix4x4 worldToLightClip, ShadowRegion patch, List<MeshRenderer> casters)
    {
        if (patch.IsEmpty)
        {
            return;
        }

        for (var i = 0; i < awake.Count; i++)
        {
            var renderer = awake[i].Renderer;
            if (renderer.CastShadows && ShadowRegion.Of(awake[i].Bounds, worldToLightClip, ShadowMap.Size).Overlaps(patch))
            {
                casters.Add(renderer);
            }
        }
    }
}
