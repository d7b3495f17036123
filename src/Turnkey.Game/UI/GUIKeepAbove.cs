using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;

namespace Turnkey.Game.UI;

/// <summary>
/// Lifts a bottom-anchored interface element clear of another that comes and goes under it (the touch joystick
/// under the HUD's left column), and lets it down to its own place while that is away.
/// </summary>
public sealed class GUIKeepAbove : Component
{
    private float _restingY = float.NaN;

    public required RectTransform Rect { get; init; }

    /// <summary>What the element keeps above while it is shown.</summary>
    public required RectTransform Below { get; init; }

    public float Gap { get; init; } = 16f;

    protected override void LateUpdate()
    {
        if (float.IsNaN(_restingY))
        {
            _restingY = Rect.AnchoredPosition.Y;
        }

        var y = _restingY;
        if (Below.GameObject.ActiveInHierarchy && Rect.Parent is { } parent)
        {
            // World units to the parent's: the two may sit on canvases of different scale.
            var top = (Below.WorldRect.YMax - parent.WorldRect.Y) / parent.WorldScale.Y;
            y = MathF.Max(_restingY, top + Gap);
        }

        if (y != Rect.AnchoredPosition.Y)
        {
            Rect.AnchoredPosition = new Vector2(Rect.AnchoredPosition.X, y);
        }
    }
}
