using System.Numerics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;

namespace Merrowpack.UI;

/// <summary>Keeps its interface element over a point of the world, as the main camera sees it, plus an offset.</summary>
public sealed class RectTransformAttached : Component
{
    public required Transform WorldTransform { get; init; }

    public Vector2 Offset { get; init; }

    protected override void Update()
    {
        if (Camera.Main is not { } camera || GetComponent<RectTransform>() is not { } element)
        {
            return;
        }

        var screen = camera.WorldToScreenPoint(WorldTransform.Position);
        element.Position = new Vector2(screen.X, screen.Y) + Offset;
    }
}
