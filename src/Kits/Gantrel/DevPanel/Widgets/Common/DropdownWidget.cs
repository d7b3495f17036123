using Gantrel.DevPanel.Other;
using Gantrel.DevPanel.Sections;
using Turnkey.Engine.UI.Widgets;

namespace Gantrel.DevPanel.Widgets.Common;

/// <summary>
/// A dropdown list, whose open list covers the panel (<see cref="CustomDropdown"/>). It reports a change at once, and a pick (<see cref="OnSelected"/>) once the list has closed;
/// whether the list is open is checked once a frame, so opening and closing are reported on the next frame.
/// </summary>
public sealed class DropdownWidget : Widget
{
    private Action<int>? valueChanged;
    private Action? opened;
    private Action<int>? selected;
    private Action? closed;
    private bool isSelected;
    private int selectedIndex;
    private int toggleChangedInvokesCount = -1;

    public required Dropdown Dropdown { get; init; }

    public event Action<int>? OnValueChanged
    {
        add => Subscription.Add(ref valueChanged, value);
        remove => Subscription.Remove(ref valueChanged, value);
    }

    public event Action? OnOpened
    {
        add => Subscription.Add(ref opened, value);
        remove => Subscription.Remove(ref opened, value);
    }

    public event Action<int>? OnSelected
    {
        add => Subscription.Add(ref selected, value);
        remove => Subscription.Remove(ref selected, value);
    }

    public event Action? OnClosed
    {
        add => Subscription.Add(ref closed, value);
        remove => Subscription.Remove(ref closed, value);
    }

    public bool IsListShown { get; private set; }

    public bool IsOpenedOnSelectedItem { get; set; } = true;

    public int SelectedIndex
    {
        get => Dropdown.Value;
        set => Dropdown.Value = value;
    }

    public string? SelectedValue =>
        Dropdown.Value >= 0 && Dropdown.Value < Dropdown.Options.Count ? Dropdown.Options[Dropdown.Value].Text : null;

    public static DropdownWidget? Create(DevMenu devMenu, string? label = null, Action<int>? onValueSelectedCallback = null, GroupWidget? group = null, params string[] options)
    {
        if (devMenu.AddWidget<DropdownWidget>(label) is not { } widget)
        {
            return null;
        }

        widget.OnSelected += onValueSelectedCallback;
        group?.AddNestedWidget(widget);
        if (options.Length > 0)
        {
            widget.SetOptions(options);
        }

        return widget;
    }

    public override void Initialize(Section section)
    {
        base.Initialize(section);
        OnOpened += () =>
        {
            if (IsOpenedOnSelectedItem)
            {
                ScrollToSelectedItem();
            }
        };
        Dropdown.OnValueChanged.AddListener(index =>
        {
            selectedIndex = index;
            isSelected = IsListShown;
            valueChanged?.Invoke(index);
        });
    }

    public void SetOptions(params string[] options) => Dropdown.SetOptions(options);

    public void SelectWithoutNotify(int index) => Dropdown.SetValueWithoutNotify(index);

    /// <summary>
    /// For a list whose items are toggles that report here: while the list is being built this counts the items and
    /// notes which one starts on; once it shows, any change marks a pick, reported when the list closes. This
    /// engine's list reports a pick through the value change instead, so its items need not call it.
    /// </summary>
    public void OnToggleValueChanged(bool value)
    {
        var count = toggleChangedInvokesCount;
        isSelected = IsListShown;
        if (!IsListShown && value)
        {
            selectedIndex = count;
        }

        toggleChangedInvokesCount = count + 1;
    }

    /// <summary>Scrolls the open list so that the chosen option shows; nothing when closed or without a valid choice.</summary>
    public void ScrollToSelectedItem() => Dropdown.ScrollToValue();

    protected override void Update()
    {
        if (!IsListShown && Dropdown.IsExpanded)
        {
            IsListShown = true;
            isSelected = false;
            opened?.Invoke();
        }
        else if (IsListShown && !Dropdown.IsExpanded)
        {
            IsListShown = false;
            if (isSelected)
            {
                selected?.Invoke(selectedIndex);
            }

            isSelected = false;
            toggleChangedInvokesCount = -1;
            closed?.Invoke();
        }
    }
}
