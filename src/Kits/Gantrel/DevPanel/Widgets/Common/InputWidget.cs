/*
 * Wraps an engine input field as a panel widget. Text, colours and placeholder are read from and
 * written straight to the field, so the only state held here is the list of subscribers.
 * Initialize links the field's end-of-edit event to that list. Create hands the newly added widget
 * to Fill, which derived widgets can use for the same setup.
 */
using Gantrel.DevPanel.Other;
using Gantrel.DevPanel.Sections;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.UI.Widgets;

namespace Gantrel.DevPanel.Widgets.Common;

/// <summary>A line to type into; it reports its text when an edit ends, not at every keystroke.</summary>
public class InputWidget : Widget
{
    private Action<string>? valueChanged;

    public required InputField InputField { get; init; }

    public event Action<string>? OnValueChanged
    {
        add => Subscription.Add(ref valueChanged, value);
        remove => Subscription.Remove(ref valueChanged, value);
    }

    public string Text
    {
        get => InputField.Text;
        set => InputField.Text = value;
    }

    public Color32 TextColor
    {
        get => InputField.TextComponent.Color;
        set => InputField.TextComponent.Color = value;
    }

    /// <summary>
    /// Without a placeholder element, reads give null and writes are dropped; a null written to an
    /// existing one becomes an empty string.
    /// </summary>
    public string? PlaceholderText
    {
        get => InputField.Placeholder?.Value;
        set
        {
            if (InputField.Placeholder is not null)
            {
                InputField.Placeholder.Value = value ?? "";
            }
        }
    }

    public Color32 PlaceholderColor
    {
        get => InputField.Placeholder?.Color ?? Color32.Clear;
        set
        {
            if (InputField.Placeholder is not null)
            {
                InputField.Placeholder.Color = value;
            }
        }
    }

    public static InputWidget? Create(DevMenu devMenu, string? label = null, string? placeholder = null, string? text = null, Action<string>? onValueChangeCallback = null, GroupWidget? group = null) =>
        Fill(devMenu.AddWidget<InputWidget>(label), placeholder, text, onValueChangeCallback, group);

    public override void Initialize(Section section)
    {
        base.Initialize(section);
        // The lambda reads valueChanged when an edit ends, so handlers added after this call are
        // still reached.
        InputField.OnEndEdit.AddListener(text => valueChanged?.Invoke(text));
    }

    public void SetTextWithoutNotify(string text) => InputField.SetTextWithoutNotify(text);

    /// <summary>
    /// Generic so that a derived Create gets its own widget type back. A null placeholder or text
    /// leaves what the widget already has, while an empty string replaces it.
    /// </summary>
    protected static T? Fill<T>(T? widget, string? placeholder, string? text, Action<string>? callback, GroupWidget? group)
        where T : InputWidget
    {
        if (widget is null)
        {
            return null;
        }

        if (placeholder is not null)
        {
            widget.PlaceholderText = placeholder;
        }

        if (text is not null)
        {
            widget.Text = text;
        }

        // Subscribed after the text is written, so the callback cannot be called for the starting
        // text.
        widget.OnValueChanged += callback;
        group?.AddNestedWidget(widget);
        return widget;
    }
}
