/*
 * Makes a spacer whose height and side lines can be set from code. Space writes the height to the
 * rectangle and, if the object has one, to its layout element; IsLinesVisible switches both line
 * objects together. Create applies these settings to a newly added widget.
 */
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Layout;

namespace Gantrel.DevPanel.Widgets.Common;

/// <summary>Empty room between widgets, with an optional line on each side of its label.</summary>
public sealed class SeparatorWidget : Widget
{
    private bool isLinesVisible = true;

    public required RectTransform OwnRect { get; init; }

    public required Image LineL { get; init; }

    public required Image LineR { get; init; }

    public float Space
    {
        get => OwnRect.SizeDelta.Y;
        set
        {
            if (GameObject.GetComponent<LayoutElement>() is { } element)
            {
                // Both heights change together; a minimum left at 30 would still hold the gap open
                // after Space was set to 10.
                element.MinHeight = value;
                element.PreferredHeight = value;
            }

            OwnRect.SizeDelta = OwnRect.SizeDelta with { Y = value };
        }
    }

    public bool IsLinesVisible
    {
        get => isLinesVisible;
        set
        {
            isLinesVisible = value;
            LineL.GameObject.SetActive(value);
            LineR.GameObject.SetActive(value);
        }
    }

    public static SeparatorWidget? Create(DevMenu devMenu, string? label = null, float? space = null, bool isLinesVisible = true, GroupWidget? group = null)
    {
        if (devMenu.AddWidget<SeparatorWidget>(label) is not { } widget)
        {
            return null;
        }

        // Null keeps the height the widget came with; 0 counts as a height and is applied.
        if (space is { } height)
        {
            widget.Space = height;
        }

        group?.AddNestedWidget(widget);
        widget.IsLinesVisible = isLinesVisible;
        return widget;
    }
}
