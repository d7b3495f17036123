using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;

namespace Turnkey.Game.UI;

/// <summary>
/// Lowers the top edge of a stretched interface element below others that come and go over it (the touch
/// controls' run strip or the buildings tooltip over the HUD's left column), and gives it back its own top while
/// they are away.
/// </summary>
public sealed class GUIKeepBelow : Component
{
    private float _restingTop = float.NaN;

    public required RectTransform Rect { get; init; }

    /// <summary>What the element keeps below while it is shown.</summary>
    public RectTransform? Above { get; init; }

    /// <summary>More that the element keeps below the same way, handed to it by screens made after it.</summary>
    public List<RectTransform> AlsoAbove { get; } = [];

    public float Gap { get; init; } = 12f;

    protected override void LateUpdate()
    {
        if (float.IsNaN(_restingTop))
        {
            _restingTop = Rect.OffsetMax.Y;
        }

        var top = _restingTop;
        if (Above is { } first)
        {
            top = Below(first, top);
        }

        foreach (var above in AlsoAbove)
        {
            top = Below(above, top);
        }

        if (top != Rect.OffsetMax.Y)
        {
            Rect.OffsetMax = new Vector2(Rect.OffsetMax.X, top);
        }
    }

    /// <summary>The top edge, no higher than <paramref name="top"/>, that clears <paramref name="above"/> while it is shown.</summary>
    private float Below(RectTransform above, float top)
    {
        if (!above.GameObject.ActiveInHierarchy || Rect.Parent is not { } parent)
        {
            return top;
        }

        // World units to the parent's: the two may sit on canvases of different scale.
        var bottom = (above.WorldRect.Y - parent.WorldRect.YMax) / parent.WorldScale.Y;
        return MathF.Min(top, bottom - Gap);
    }
}
