using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;

namespace Turnkey.Game.UI;

/// <summary>
/// Keeps an interface element clear of others that come and go beside it, and gives it back its own place while
/// they are away: a bottom-anchored element rises above them (the HUD's left column over the touch joystick), or
/// a stretched element's top edge drops below them (the task list under the run strip or the buildings tooltip).
/// </summary>
public sealed class GUIKeepClear : Component
{
    private float _resting = float.NaN;

    public required RectTransform Rect { get; init; }

    public required GUIClearSide Side { get; init; }

    /// <summary>What the element keeps clear of while each is shown; screens made after it may add more.</summary>
    public List<RectTransform> Others { get; } = [];

    public float Gap { get; init; } = 12f;

    protected override void LateUpdate()
    {
        if (float.IsNaN(_resting))
        {
            _resting = Edge;
        }

        var edge = _resting;
        if (Rect.Parent is { } parent)
        {
            foreach (var other in Others)
            {
                if (other.GameObject.ActiveInHierarchy)
                {
                    edge = Clear(other, parent, edge);
                }
            }
        }

        if (edge != Edge)
        {
            Edge = edge;
        }
    }

    /// <summary>Above: the anchored height from the parent's bottom. Below: the top edge's offset from the parent's top.</summary>
    private float Edge
    {
        get => Side == GUIClearSide.Above ? Rect.AnchoredPosition.Y : Rect.OffsetMax.Y;
        set
        {
            if (Side == GUIClearSide.Above)
            {
                Rect.AnchoredPosition = new Vector2(Rect.AnchoredPosition.X, value);
            }
            else
            {
                Rect.OffsetMax = new Vector2(Rect.OffsetMax.X, value);
            }
        }
    }

    /// <summary>The edge moved no nearer its resting place than clears <paramref name="other"/>.</summary>
    private float Clear(RectTransform other, RectTransform parent, float edge)
    {
        // World units to the parent's: the two may sit on canvases of different scale.
        if (Side == GUIClearSide.Above)
        {
            var top = (other.WorldRect.YMax - parent.WorldRect.Y) / parent.WorldScale.Y;
            return MathF.Max(edge, top + Gap);
        }

        var bottom = (other.WorldRect.Y - parent.WorldRect.YMax) / parent.WorldScale.Y;
        return MathF.Min(edge, bottom - Gap);
    }
}
