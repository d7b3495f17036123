using System.Numerics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;

namespace Merrowpack.Extensions;

/// <summary>Small helpers for interface elements.</summary>
public static class UIExtensions
{
    private const float ByteMax = 255f;

    /// <summary>The colour with its alpha (0 to 1) replaced.</summary>
    public static Color32 WithAlpha(this Color32 color, float alpha) =>
        color.WithAlpha((byte)MathF.Round(Math.Clamp(alpha, 0f, 1f) * ByteMax));

    /// <summary>Replaces the alpha of an image's or a text's colour.</summary>
    public static void SetAlpha(this Graphic graphic, float alpha) => graphic.Color = graphic.Color.WithAlpha(alpha);

    /// <summary>The sum of the local positions from the element up to, but not including, <paramref name="parent"/>.</summary>
    public static Vector3 LocalPositionToParent(this Transform rectTransform, Transform parent)
    {
        var sum = Vector3.Zero;
        for (var t = rectTransform; t is not null && t != parent; t = t.Parent)
        {
            sum += t.LocalPosition;
        }

        return sum;
    }

    /// <summary>Whether a point lies in the rectangle of the element's size centred on its anchored position, borders included.</summary>
    public static bool IsPointInside(this RectTransform rt, Vector2 point)
    {
        var half = new Vector2(rt.Rect.Width, rt.Rect.Height) / 2f;
        var offset = Vector2.Abs(point - rt.AnchoredPosition);
        return offset.X <= half.X && offset.Y <= half.Y;
    }

    /// <summary>The centre of <paramref name="from"/> as a position in <paramref name="to"/>, through screen space.</summary>
    public static Vector2 SwitchToRectTransform(this RectTransform from, RectTransform to)
    {
        UiSystem.ForceLayout();
        to.ScreenPointToLocalPoint(from.WorldRect.Center, out var local);
        return local;
    }

    /// <summary>
    /// Scrolls the list vertically so that <paramref name="target"/> shows, measured from the content's first row
    /// and kept between the top and the last full view.
    /// </summary>
    public static void SnapTo(this ScrollRect scrollRect, RectTransform target)
    {
        UiSystem.ForceLayout();
        var content = scrollRect.Content;
        if (content.Transform.ChildCount == 0)
        {
            return;
        }

        var firstTop = content.Transform.GetChild(0).GameObject.GetComponent<RectTransform>()?.WorldRect.Max.Y ?? content.WorldRect.Max.Y;
        var scale = MathF.Max(content.WorldScale.Y, float.Epsilon);
        var distance = (firstTop - target.WorldRect.Max.Y) / scale;
        var range = scrollRect.ScrollRange.Y;
        var offset = Math.Clamp(distance, 0f, range);
        var horizontal = scrollRect.NormalizedPosition.X;
        scrollRect.NormalizedPosition = new Vector2(horizontal, range > 0f ? 1f - offset / range : 1f);
    }
}
