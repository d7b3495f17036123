using System.Numerics;
using Basalt.Services;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;

namespace Basalt.TooltipSystem;

/// <summary>
/// The kit's tooltip service: clones a named tooltip template under its container, sets its text and places it
/// beside a target. A shown tooltip belongs to the caller; the service never hides one.
/// </summary>
public sealed class Tooltips : MonoSingleton<Tooltips>
{
    private RectTransform? tooltipParentContainer;

    public RectTransform? Container => tooltipParentContainer;

    public static Tooltip? ShowTooltip(string text, RectTransform? target, Orientation orientation = Orientation.Below, string template = TooltipsSettings.DEFAULT_TEMPLATE_ID) =>
        ShowTooltip(text, target, OrientationToPivot(orientation), template);

    public static Tooltip? ShowTooltip(string text, RectTransform? target, Vector2 pivot, string template = TooltipsSettings.DEFAULT_TEMPLATE_ID)
    {
        if (target is null)
        {
            Log.Error("You didn't set target for tooltip!");
            return null;
        }

        if (TooltipsSettings.Instance.GetTemplate(template) is not { } found)
        {
            Log.Error("You don't have neither templates \"" + template + "\" or default. Do it in <b>TooltipsSettings</b> at <i>Resources/TooltipsSettings</i>");
            return null;
        }

        if (Instance?.tooltipParentContainer is not { } container || !container.Exists())
        {
            Log.Error("There is no container for tooltips yet: a TooltipHandler hands one to the service.");
            return null;
        }

        var tooltip = found.Instantiate(container.GameObject.Scene ?? throw new InvalidOperationException("The tooltip container is in no scene"), container.Transform)
            .RequireComponent<Tooltip>();
        tooltip.SetText(text);
        tooltip.SetPivot(pivot);
        tooltip.SetTarget(target);
        tooltip.Initialize();
        return tooltip;
    }

    /// <summary>A pivot on an edge but not at a corner: the point of the tooltip that faces its target.</summary>
    public static bool IsPivotValid(Vector2 pivot)
    {
        var onSide = pivot.X is 0f or 1f && pivot.Y > 0f && pivot.Y < 1f;
        var onTopOrBottom = pivot.Y is 0f or 1f && pivot.X > 0f && pivot.X < 1f;
        return onSide || onTopOrBottom;
    }

    public static bool TryPivotToOrientation(Vector2 pivot, out Orientation orientation)
    {
        orientation = Orientation.Above;
        if (!IsPivotValid(pivot))
        {
            return false;
        }

        if (pivot.X is 0f or 1f)
        {
            orientation = pivot.X == 1f ? Orientation.Left : Orientation.Right;
        }
        else
        {
            orientation = pivot.Y == 0f ? Orientation.Above : Orientation.Below;
        }

        return true;
    }

    public static Vector2 OrientationToPivot(Orientation orientation) => orientation switch
    {
        Orientation.Below => new Vector2(0.5f, 1f),
        Orientation.Left => new Vector2(1f, 0.5f),
        Orientation.Right => new Vector2(0f, 0.5f),
        _ => new Vector2(0.5f, 0f),
    };

    public void SetParent(RectTransform parent) => tooltipParentContainer = parent;

    /// <summary>Accepted for callers that have a camera of their own; screen-space tooltips do not need it.</summary>
    public void SetUICamera(Camera? camera)
    {
    }
}
