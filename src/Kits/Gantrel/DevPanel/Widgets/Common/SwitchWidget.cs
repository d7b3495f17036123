/*
 * Keeps a list of options and the index of the chosen one, and steps through them in a ring. Both
 * buttons, and writes to SelectedValue, go through the SelectedIndex setter, which updates the
 * text and raises the three events. SetOptions and SelectWithoutNotify change the choice and the
 * text without raising any. An index outside the list counts as no choice.
 */
using Gantrel.DevPanel.Other;
using Gantrel.DevPanel.Sections;
using Turnkey.Engine.UI.Widgets;
using UiText = Turnkey.Engine.UI.Text;

namespace Gantrel.DevPanel.Widgets.Common;

/// <summary>A choice among options stepped through with a left and a right button; nothing is chosen at first.</summary>
public sealed class SwitchWidget : Widget
{
    private Action<int, string?>? changed;
    private Action<string?>? valueChanged;
    private Action<int>? indexChanged;
    private string[] options = [];
    /// <summary>
    /// -1 means nothing is chosen. Other values are stored unchecked, and GetCurrentOption does the
    /// range test on each read.
    /// </summary>
    private int current = -1;

    public required Button LeftButton { get; init; }

    public required Button RightButton { get; init; }

    public required UiText SelectedText { get; init; }

    public event Action<int, string?>? OnChanged
    {
        add => Subscription.Add(ref changed, value);
        remove => Subscription.Remove(ref changed, value);
    }

    public event Action<string?>? OnValueChanged
    {
        add => Subscription.Add(ref valueChanged, value);
        remove => Subscription.Remove(ref valueChanged, value);
    }

    public event Action<int>? OnIndexChanged
    {
        add => Subscription.Add(ref indexChanged, value);
        remove => Subscription.Remove(ref indexChanged, value);
    }

    public IReadOnlyList<string> Options
    {
        get => options;
        set => SetOptions([.. value]);
    }

    public int SelectedIndex
    {
        get => current;
        set
        {
            // Stored before the events, so a handler that reads SelectedIndex or SelectedValue
            // sees the new choice. The events are raised even if the index is the same as before.
            current = value;
            var option = GetCurrentOption();
            SelectedText.Value = option ?? "";
            changed?.Invoke(current, option);
            valueChanged?.Invoke(option);
            indexChanged?.Invoke(current);
        }
    }

    public string? SelectedValue
    {
        get => GetCurrentOption();
        // The first of equal options wins. Null or an unknown value gives -1, which clears the
        // choice and is still reported.
        set => SelectedIndex = value is null ? -1 : Array.IndexOf(options, value);
    }

    public static SwitchWidget? Create(DevMenu devMenu, string? label = null, Action<int, string?>? onChangeCallback = null, GroupWidget? group = null, params string[] options)
    {
        if (devMenu.AddWidget<SwitchWidget>(label) is not { } widget)
        {
            return null;
        }

        widget.OnChanged += onChangeCallback;
        if (options.Length > 0)
        {
            widget.SetOptions(options);
        }

        group?.AddNestedWidget(widget);
        return widget;
    }

    public override void Initialize(Section section)
    {
        base.Initialize(section);
        LeftButton.OnClick.AddListener(Left);
        RightButton.OnClick.AddListener(Right);
    }

    public void SetOptions(params string[] values)
    {
        // Copied, so later changes to the caller's array do not reach the widget. The old index is
        // dropped because it could point at a different option in the new list.
        options = [.. values];
        current = -1;
        SelectedText.Value = "";
    }

    public string? GetCurrentOption() => current >= 0 && current < options.Length ? options[current] : null;

    public void SelectWithoutNotify(int index)
    {
        current = index;
        SelectedText.Value = GetCurrentOption() ?? "";
    }

    public void Left()
    {
        var c = current - 1;
        // With three options, 0 and -1 both lead to 2, the last one. An index left beyond the end,
        // such as 7, is also brought back to 2.
        SelectedIndex = c < 0 ? options.Length - 1 : Math.Min(c, options.Length - 1);
    }

    public void Right()
    {
        var c = current + 1;
        // With three options, 2 wraps to 0, and -1 starts at 0 as well.
        SelectedIndex = c > 0 && c < options.Length ? c : 0;
    }
}
