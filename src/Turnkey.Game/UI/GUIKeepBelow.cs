using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;

namespace Turnkey.Game.UI;

/// <summary>
/// Lowers the top edge of a stretched interface element below another that comes and goes over it (the touch
/// controls' run strip over the HUD's left column), and gives it back its own top while that is away.
/// </summary>
public sealed class GUIKeepBelow : Component
{
    private float _restingTop = float.NaN;

    public required RectTransform Rect { get; init; }

    /// <summary>What the element keeps below while it is shown.</summary>
    public required RectTransform Above { get; init; }

    public float Gap { get; init; } = 12f;

    protected override void LateUpdate()
    {
        if (float.IsNaN(_restingTop))
        {
            _restingTop = Rect.OffsetMax.Y;
        }

        var top = _restingTop;
        if (Above.GameObject.ActiveInHierarchy && Rect.Parent is { } parent)
        {
            // World units to the parent's: the two may sit on canvases of different scale.
            var bottom = (Above.WorldRect.Y - parent.WorldRect.YMax) / parent.WorldScale.Y;
            top = MathF.Min(_restingTop, bottom - Gap);
        }

        if (top != Rect.OffsetMax.Y)
        {
            Rect.OffsetMax = new Vector2(Rect.OffsetMax.X, top);
        }
    }
}
