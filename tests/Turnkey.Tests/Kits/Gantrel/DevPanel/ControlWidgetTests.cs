/*
 * Drives the panel's ready-made controls through a launched panel in a windowless run and checks
 * their values, texts, callbacks and layout. The test runner makes a new instance for a test case,
 * so the constructor supplies a fresh host with the "Common" group open, and Dispose tears that
 * host down. Tests that need a control visible and laid out end the group, select tab 2, which is
 * Common, and give four touches for a frame to open the panel. Changes that the engine applies
 * later are checked after further calls to Frame. Colour conversions are compared through
 * ToleranceComparer because they are computed in floats.
 */
using System.Numerics;
using Gantrel.DevPanel.Look;
using Gantrel.DevPanel.Other;
using Gantrel.DevPanel.Widgets.Common;
using Turnkey.Engine.Scenes;
using Gantrel.DevPanel;
using Panel = Gantrel.DevPanel.DevMenu;

namespace Turnkey.Tests.Kits.Gantrel.DevPanel;

public sealed class ControlWidgetTests : IDisposable
{
    /// <summary>
    /// The initializer runs before the constructor body, so preferences are cleared and the first
    /// scene is loaded before the panel launches.
    /// </summary>
    private readonly PanelHost host = new();
    private readonly Panel menu;

    public ControlWidgetTests()
    {
        // Launch must come before BeginGroup, because a group is opened by the name of a section
        // the launched panel holds. The group is left open so that a test's widgets land in
        // Common.
        menu = host.Launch();
        menu.BeginGroup("Common");
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_slider_shows_its_start_without_calling_back_clamps_quiet_writes_and_reports_changes()
    {
        var calls = new List<float>();
        var slider = SliderWidget.Create(menu, "Speed", 0f, 10f, 3f, calls.Add)!;
        Assert.Equal("3.00", slider.SliderValueText.Value);
        Assert.Equal(["0", "10"], [slider.MinValueText.Value, slider.MaxValueText.Value]);
        Assert.Empty(calls);

        // 12 lies above the maximum of 10, so both the value and its text settle on 10 while the
        // callback stays silent.
        slider.SetValueWithoutNotify(12f);
        Assert.Equal((10f, "10.00"), (slider.Value, slider.SliderValueText.Value));
        Assert.Empty(calls);

        slider.Value = 4.25f;
        // The list holds 4.25 alone: neither the start of 3 nor the quiet write of 10 was
        // reported.
        Assert.Equal([4.25f], calls);
        Assert.Equal("4.25", slider.SliderValueText.Value);
    }

    [Theory]
    [InlineData(0, 10, 7.9f, 7)]
    [InlineData(-5, 5, -0.5f, 0)]
    public void A_whole_number_slider_reports_its_value_truncated_toward_zero(int min, int max, float moved, int reported)
    {
        var calls = new List<int>();
        // Starting at the maximum makes the later move a real change in both cases.
        var slider = SliderIntWidget.Create(menu, "Cells", min, max, max, calls.Add)!;
        // The inner slider has to hold a fraction here, so that the widget's own conversion is
        // what gets tested. Truncation turns 7.9 into 7 where rounding would give 8, and -0.5 into
        // 0 where flooring would give -1.
        slider.Slider.WholeNumbers = false;
        slider.Slider.Value = moved;
        Assert.Equal([reported], calls);
        Assert.Equal(reported.ToString(System.Globalization.CultureInfo.InvariantCulture), slider.SliderValueText.Value);
    }

    [Fact]
    public void A_switch_steps_round_its_options_and_raises_its_three_events_in_order()
    {
        var events = new List<string>();
        var choice = SwitchWidget.Create(menu, "Shift", (i, v) => events.Add($"changed {i} {v}"), null, "A", "B", "C")!;
        choice.OnValueChanged += v => events.Add("value " + v);
        choice.OnIndexChanged += i => events.Add("index " + i);
        // No option is chosen at first, which is why the first step to the right lands on index 0
        // and not on 1.
        Assert.Null(choice.SelectedValue);

        choice.Right();
        // One step raises the callback given to Create, then OnValueChanged, then OnIndexChanged.
        Assert.Equal(["changed 0 A", "value A", "index 0"], events);
        // Left from index 0 wraps to the last option, C, and Right from there wraps back to A.
        choice.Left();
        Assert.Equal("C", choice.SelectedValue);
        choice.Right();
        Assert.Equal((0, "A"), (choice.SelectedIndex, choice.SelectedText.Value));

        // An empty call removes the options. The index still moves, to -1 on Left and to 0 on
        // Right, but index 0 then has no value behind it, so SelectedValue is null.
        choice.SetOptions();
        choice.Left();
        Assert.Equal(-1, choice.SelectedIndex);
        choice.Right();
        Assert.Equal((0, (string?)null), (choice.SelectedIndex, choice.SelectedValue));
    }

    [Fact]
    public void A_tumbler_reports_every_write_even_of_its_own_value_but_not_its_start()
    {
        var calls = new List<bool>();
        var tumbler = TumblerWidget.Create(menu, "Lights", true, calls.Add)!;
        Assert.True(tumbler.IndicatorOn.GameObject.ActiveSelf);
        Assert.Empty(calls);

        // The tumbler is already on, yet this write is reported and gives the first entry. The
        // click then flips it off and gives the second.
        tumbler.Value = true;
        PanelHost.Click(tumbler.Button);
        Assert.Equal([true, false], calls);
        Assert.False(tumbler.IndicatorOn.GameObject.ActiveSelf);
        Assert.True(tumbler.IndicatorOff.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_colour_widget_starts_opaque_white_and_its_alpha_slider_changes_only_the_alpha()
    {
        var colours = new List<Vector4>();
        var colour = ColorWidget.Create(menu, "Uniform", colours.Add)!;
        Assert.Equal(Vector4.One, colour.CurrentColor);
        Assert.Equal(1f, colour.AlphaSlider.Value);
        // The alpha slider borrows the colour widget's index and stays out of the section's list,
        // so it does not shift the numbering of later widgets.
        Assert.Equal(colour.IndexInSection, colour.AlphaSlider.IndexInSection);
        Assert.DoesNotContain(colour.AlphaSlider, menu.Sections["Common"].Widgets);

        colour.AlphaSlider.Value = 0.5f;
        // Repeating the same alpha is no change, so only one colour is reported, unlike the
        // tumbler, which reports equal writes too.
        colour.AlphaSlider.Value = 0.5f;
        Assert.Equal([new Vector4(1f, 1f, 1f, 0.5f)], colours);

        // White has full value and no saturation, so hue 0 with saturation 1 gives pure red. The
        // alpha of 0.5 set earlier must survive the picker's change.
        colour.ColorPicker.Hue.Value = 0f;
        colour.ColorPicker.Saturation.Value = 1f;
        Assert.Equal(new Vector4(1f, 0f, 0f, 0.5f), colour.CurrentColor);
        // The swatch stores bytes: 0.5 × 255 is 127.5, which becomes 128.
        Assert.Equal(new Turnkey.Engine.Rendering.Color32(255, 0, 0, 128), colour.ColorPicker.Swatch.Color);
    }

    [Theory]
    [InlineData(0f, 1f, 1f, 1f, 0f, 0f)]
    [InlineData(1f / 3f, 1f, 1f, 0f, 1f, 0f)]
    [InlineData(2f / 3f, 0.5f, 0.8f, 0.4f, 0.4f, 0.8f)]
    public void Hue_saturation_and_value_turn_into_colour_and_back(float h, float s, float v, float r, float g, float b)
    {
        // In the third case the largest channel equals the value, 0.8, and the smallest is 0.8 ×
        // (1 - 0.5) = 0.4. A hue of two thirds is blue, so the result is (0.4, 0.4, 0.8).
        var rgb = HsvColorPicker.FromHsv(h, s, v);
        Assert.Equal(new Vector3(r, g, b), rgb, new ToleranceComparer());
        // The way back can recover the hue because no case is grey; with zero saturation a colour
        // carries no hue.
        var (h2, s2, v2) = HsvColorPicker.ToHsv(new Vector4(rgb, 1f));
        Assert.Equal(new Vector3(h, s, v), new Vector3(h2, s2, v2), new ToleranceComparer());
    }

    [Fact]
    public void A_separator_takes_the_space_given_and_hides_its_lines_or_keeps_its_template_height()
    {
        // The explicit space of 400 replaces the template's height, and the false hides both
        // lines. The plain separator shows what the defaults keep.
        var wide = SeparatorWidget.Create(menu, null, 400f, false)!;
        var plain = SeparatorWidget.Create(menu)!;
        Assert.Equal(400f, wide.Space);
        Assert.False(wide.LineL.GameObject.ActiveSelf || wide.LineR.GameObject.ActiveSelf);
        Assert.Equal(WidgetLayout.SeparatorRow, plain.Space);
        Assert.True(plain.IsLinesVisible);
    }

    [Fact]
    public void A_text_field_takes_its_size_for_best_fit_too_and_an_input_reports_only_finished_edits()
    {
        var field = TextFieldWidget.Create(menu, "Notes")!;
        field.TextSize = 60;
        // The maximum has to follow the size, since best fit would otherwise hold the text to the
        // old limit.
        Assert.Equal((60f, 60f), (field.InputField.TextComponent.FontSize, field.InputField.TextComponent.MaxFontSize));

        var edits = new List<string>();
        var input = InputWidget.Create(menu, "Name", "Guard name", "Bob", edits.Add)!;
        Assert.Equal(("Bob", "Guard name"), (input.Text, input.PlaceholderText));
        // Setting the text from code does not count as a finished edit. Nobody types in this run,
        // so the test raises OnEndEdit itself to stand for the end of typing.
        input.Text = "Rob";
        Assert.Empty(edits);
        input.InputField.OnEndEdit.Invoke("Rob");
        Assert.Equal(["Rob"], edits);
    }

    [Fact]
    public void A_widget_without_a_label_gives_its_row_to_the_control()
    {
        var button = ButtonWidget.Create(menu, null, "Go")!;
        var labelled = ButtonWidget.Create(menu, "Doors", "Open")!;
        Assert.False(button.LabelText!.GameObject.ActiveSelf);
        // With the label hidden the body's left anchor moves to 0 and the control spans the row,
        // while a labelled control begins at LabelShare.
        Assert.Equal(0f, button.Body!.AnchorMin.X);
        Assert.Equal(PanelLook.LabelShare, labelled.Body!.AnchorMin.X);
        Assert.Equal("Open", labelled.Caption);
    }

    [Fact]
    public void A_dropdown_reports_a_pick_at_once_and_again_once_its_list_has_closed()
    {
        menu.EndGroup();
        menu.TabControl!.Select(2);
        host.Touches = 4;
        host.Frame();
        menu.BeginGroup("Common");
        var picks = new List<int>();
        var events = new List<string>();
        var dropdown = DropdownWidget.Create(menu, "Wing", picks.Add, null, "North", "South", "East")!;
        dropdown.OnValueChanged += i => events.Add("changed " + i);
        dropdown.OnOpened += () => events.Add("opened");
        dropdown.OnClosed += () => events.Add("closed");
        host.Frame();

        dropdown.Dropdown.Show();
        host.Frame();
        // The pick is made while the list is open, so its change event falls between opened and
        // closed. The callback given to Create has received it once by the time the list has
        // closed.
        dropdown.SelectedIndex = 2;
        dropdown.Dropdown.Hide();
        host.Frame();
        Assert.Equal(["opened", "changed 2", "closed"], events);
        Assert.Equal([2], picks);
        Assert.Equal("East", dropdown.SelectedValue);

        // Opening and closing without a choice must not report the old selection a second time.
        dropdown.Dropdown.Show();
        host.Frame();
        dropdown.Dropdown.Hide();
        host.Frame();
        Assert.Equal([2], picks);
    }

    [Fact]
    public void A_dropdowns_open_list_and_its_catcher_are_layers_just_above_the_panel_and_a_click_on_an_item_picks_it()
    {
        menu.EndGroup();
        menu.TabControl!.Select(2);
        host.Touches = 4;
        host.Frame();
        // The panel stays open without touches, so the click below is made by the mouse alone.
        host.Touches = 0;
        menu.BeginGroup("Common");
        var picks = new List<int>();
        var dropdown = DropdownWidget.Create(menu, "Wing", picks.Add, null, "North", "South", "East")!;
        menu.EndGroup();
        host.Frame();
        Assert.IsType<CustomDropdown>(dropdown.Dropdown);

        dropdown.Dropdown.Show();
        host.Frame();
        // The list and its catcher are root objects with canvases of their own, so they need an
        // order one above the panel's to be drawn over it.
        var order = DevMenuSettings.Instance.SortingOrder + 1;
        var blocker = dropdown.Dropdown.Blocker!;
        var list = dropdown.Dropdown.List!;
        Assert.Null(blocker.Transform.Parent);
        Assert.Null(list.Transform.Parent);
        Assert.Equal((order, order), (blocker.GetComponent<Turnkey.Engine.UI.Canvas>()!.SortOrder, list.GetComponent<Turnkey.Engine.UI.Canvas>()!.SortOrder));
        Assert.Null(list.GetComponent<DropdownTemplateHandler>());

        // The list has been through a frame by now, so the item's rectangle is laid out and its
        // centre can serve as the mouse position.
        var east = dropdown.Dropdown.Items[2].RectTransform.WorldRect.Center;
        host.Input.MousePosition = east;
        host.Input.Press(Turnkey.Engine.Input.MouseButton.Left);
        // Press and release both go in before the next step, because Frame clears the input after
        // each one.
        host.Input.Release(Turnkey.Engine.Input.MouseButton.Left);
        host.Frame(2);

        Assert.Equal(2, dropdown.SelectedIndex);
        Assert.Equal([2], picks);
        // These references were taken while the list was open; closing destroys both objects
        // instead of merely hiding them.
        Assert.False(blocker.Exists());
        Assert.False(list.Exists());
    }

    [Fact]
    public void A_long_dropdown_list_opens_on_the_chosen_option_and_scrolls_back_to_it_when_asked()
    {
        menu.EndGroup();
        menu.TabControl!.Select(2);
        host.Touches = 4;
        host.Frame();
        host.Touches = 0;
        menu.BeginGroup("Common");
        // Twenty options are too many to fit the view. Index 17 is "Cell 18", since the names
        // count from 1.
        var dropdown = DropdownWidget.Create(menu, "Cell", null, null, [.. Enumerable.Range(1, 20).Select(i => "Cell " + i)])!;
        menu.EndGroup();
        dropdown.SelectWithoutNotify(17);
        host.Frame();

        dropdown.Dropdown.Show();
        host.Frame(2);
        var list = dropdown.Dropdown.List!.GetComponentInChildren<Turnkey.Engine.UI.Widgets.ScrollRect>()!;
        // Tells whether an item lies wholly inside the view vertically, with half a unit of slack.
        // Layout is forced first because the scroll position changes between calls without a frame
        // in between.
        bool Shown(int index)
        {
            Turnkey.Engine.UI.UiSystem.ForceLayout();
            var view = list.GameObject.GetComponent<Turnkey.Engine.UI.RectTransform>()!.WorldRect;
            var item = dropdown.Dropdown.Items[index].RectTransform.WorldRect;
            return item.Y >= view.Y - 0.5f && item.YMax <= view.YMax + 0.5f;
        }

        Assert.True(dropdown.IsListShown);
        Assert.True(Shown(17));
        // A vertical position of 1 is the top of the list, which leaves index 17 below the view.
        list.NormalizedPosition = new Vector2(0f, 1f);
        Assert.False(Shown(17));
        dropdown.ScrollToSelectedItem();
        Assert.True(Shown(17));
    }

    [Fact]
    public void Item_toggles_that_report_to_a_dropdown_note_the_starting_item_while_building_and_a_pick_once_shown()
    {
        menu.EndGroup();
        menu.TabControl!.Select(2);
        host.Touches = 4;
        host.Frame();
        host.Touches = 0;
        menu.BeginGroup("Common");
        var picks = new List<int>();
        var dropdown = DropdownWidget.Create(menu, "Wing", picks.Add, null, "North", "South", "East")!;
        menu.EndGroup();
        host.Frame();

        // The item template reports first, then the three items, the second of which starts on.
        foreach (var on in new[] { false, false, true, false })
        {
            // The report carries only on or off, so the widget must work out the item from the
            // order: after the template come indexes 0, 1 and 2, and index 1 is the one that
            // starts on.
            dropdown.OnToggleValueChanged(on);
        }

        dropdown.Dropdown.Show();
        host.Frame();
        dropdown.Dropdown.Hide();
        host.Frame();
        Assert.Empty(picks);

        dropdown.Dropdown.Show();
        host.Frame();
        // While the list is shown, a toggle turning on counts as a pick, and it comes out as index
        // 1, the item noted during building.
        dropdown.OnToggleValueChanged(true);
        dropdown.Dropdown.Hide();
        host.Frame();
        Assert.Equal([1], picks);
    }

    [Fact]
    public void Dragging_the_resize_grip_to_the_top_keeps_a_twentieth_of_the_panel()
    {
        // The panel is still hidden, so the search has to include inactive objects.
        var grip = menu.GameObject.GetComponentInChildren<AnchorResizeHandle>(includeInactive: true)!;
        // A point 50 above the screen would put the lower anchor past 1. It stops at 0.95, leaving
        // 0.05 of the height; half the screen height gives plain 0.5.
        grip.DragTo(new Vector2(100f, Turnkey.Engine.Input.Screen.Height + 50f));
        Assert.Equal(0.95f, grip.Target.AnchorMin.Y, 5);
        grip.DragTo(new Vector2(100f, Turnkey.Engine.Input.Screen.Height / 2f));
        Assert.Equal(0.5f, grip.Target.AnchorMin.Y, 5);
    }

    [Fact]
    public void The_resize_grip_is_drawn_by_a_copy_beside_the_panel_that_follows_it_and_hides_with_it()
    {
        menu.EndGroup();
        host.Touches = 4;
        host.Frame();
        // A held gesture would show the panel again on the frame after the close button, and the
        // last check would fail.
        host.Touches = 0;
        var grip = menu.GameObject.GetComponentInChildren<AnchorResizeHandle>()!;
        var copy = grip.TargetGraphics!;
        Assert.Same(grip.Target.Transform.Parent, copy.Transform.Parent);
        // The grip's own image is fully transparent; the visible colour sits on the copy beside
        // the panel.
        Assert.Equal(Turnkey.Engine.Rendering.Color32.Clear, grip.GameObject.GetComponent<Turnkey.Engine.UI.Image>()!.Color);
        Assert.NotEqual(Turnkey.Engine.Rendering.Color32.Clear, copy.GameObject.GetComponent<Turnkey.Engine.UI.Image>()!.Color);

        grip.DragTo(new Vector2(100f, Turnkey.Engine.Input.Screen.Height / 2f));
        // The copy is not a child of the grip, so it needs frames to catch up with the new
        // position.
        host.Frame(3);
        var own = grip.GameObject.GetComponent<Turnkey.Engine.UI.RectTransform>()!.WorldRect;
        Assert.Equal(own.X, copy.WorldRect.X, 0.5f);
        Assert.Equal(own.Y, copy.WorldRect.Y, 0.5f);
        Assert.Equal(own.Width, copy.WorldRect.Width, 0.5f);

        PanelHost.Click(menu.CloseButton!);
        host.Frame();
        Assert.False(copy.GameObject.ActiveInHierarchy);
    }

    private sealed class ToleranceComparer : IEqualityComparer<Vector3>
    {
        private const float Tolerance = 1e-4f;

        /// <summary>
        /// Compares the length of the whole difference, not each component on its own.
        /// </summary>
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < Tolerance;

        /// <summary>
        /// Vectors that count as equal must share a hash code, and near neighbours could not be
        /// relied on to do so with a computed one.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
