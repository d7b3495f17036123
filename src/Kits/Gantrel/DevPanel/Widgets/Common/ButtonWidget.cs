/*
 * Wraps an engine button so that callers subscribe to the widget's OnClick rather than to the
 * button. Initialize links the two, and Create adds the widget to the panel and attaches the
 * callback. The caption and colour properties read and write the text and image directly, with no
 * copy held here.
 */
using Gantrel.DevPanel.Other;
using Gantrel.DevPanel.Sections;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;
using UiText = Turnkey.Engine.UI.Text;

namespace Gantrel.DevPanel.Widgets.Common;

/// <summary>A button in a section, with a caption.</summary>
public sealed class ButtonWidget : Widget
{
    private Action? click;

    public required Button Button { get; init; }

    public required UiText CaptionText { get; init; }

    public required Image ButtonImage { get; init; }

    public event Action? OnClick
    {
        add => Subscription.Add(ref click, value);
        remove => Subscription.Remove(ref click, value);
    }

    public string Caption
    {
        get => CaptionText.Value;
        set => CaptionText.Value = value;
    }

    public Color32 CaptionColor
    {
        get => CaptionText.Color;
        set => CaptionText.Color = value;
    }

    public Color32 ButtonColor
    {
        get => ButtonImage.Color;
        set => ButtonImage.Color = value;
    }

    public static ButtonWidget? Create(DevMenu devMenu, string? label = null, string? caption = null, Action? onClickCallback = null, GroupWidget? group = null)
    {
        if (devMenu.AddWidget<ButtonWidget>(label) is not { } widget)
        {
            return null;
        }

        // Null keeps the caption the widget already has; an empty string replaces it.
        if (caption is not null)
        {
            widget.Caption = caption;
        }

        widget.OnClick += onClickCallback;
        group?.AddNestedWidget(widget);
        return widget;
    }

    public override void Initialize(Section section)
    {
        base.Initialize(section);
        // The field is read at each press, so handlers added after Initialize are called too, and
        // a press with none does nothing.
        Button.OnClick.AddListener(() => click?.Invoke());
    }
}
