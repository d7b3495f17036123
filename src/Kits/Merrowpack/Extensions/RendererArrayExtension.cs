/*
 * Assigns the one material it is given to each renderer in turn; an empty sequence changes
 * nothing.
 */
using Turnkey.Engine.Rendering;

namespace Merrowpack.Extensions;

/// <summary>One look for many renderers.</summary>
public static class RendererArrayExtension
{
    public static void SetMaterial(this IEnumerable<MeshRenderer> renderers, Material material)
    {
        foreach (var renderer in renderers)
        {
            renderer.Material = material;
        }
    }
}
