/*
 * Drives sliders, dropdowns, input fields, toggles and a recycled list through simulated mouse,
 * wheel and keyboard input. Each test places a holder box at known canvas coordinates, stretches
 * or builds the widget inside it, and attaches listeners that collect events into lists. Input is
 * set on the rig's host and takes effect when a frame is stepped; the rig's click, press, drag and
 * release helpers step by themselves. Extra steps come before checks on layout or captions, which
 * may lag a frame behind the value.
 */
using System.Numerics;
using Turnkey.Content.Screens;
using Turnkey.Engine.Input;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;

namespace Turnkey.Tests.Engine.UI;

public sealed class WidgetTests
{
    /// <summary>
    /// Builds the slider at its minimum and attaches the recorder only afterwards, so the list
    /// holds just the changes caused by the test's input. The closing step lays the slider out
    /// before anything presses on it.
    /// </summary>
    private static (Slider Slider, List<float> Changes) SliderAt(UiRig ui, float min, float max, bool wholeNumbers)
    {
        // The knob's travel spans x 100 to 500 on the screen.
        var holder = ui.Box(ui.Root, "Holder", 100f, 100f, 400f, 40f);
        var slider = ScreenKit.Slider(holder, "Slider", min, max, min, wholeNumbers);
        slider.RectTransform.Stretch();
        var changes = new List<float>();
        slider.OnValueChanged.AddListener(changes.Add);
        ui.Step();
        return (slider, changes);
    }

    /// <summary>
    /// The value is min + (x - 100) / 400 * (max - min), rounded when whole numbers are asked for.
    /// For x = 334 on 0 to 10 that is 0.585 * 10 = 5.85, which becomes 6; for x = 200 on 0 to 1 it
    /// is 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, true, 300f, 5f)]
    [InlineData(0f, 10f, true, 334f, 6f)]
    [InlineData(0f, 1f, false, 200f, 0.25f)]
    [InlineData(-1f, 1f, false, 100f, -1f)]
    [InlineData(-1f, 1f, false, 500f, 1f)]
    public void Pressing_on_a_slider_jumps_the_value_to_the_pointer(float min, float max, bool wholeNumbers, float x, float expected)
    {
        using var ui = new UiRig();
        var (slider, changes) = SliderAt(ui, min, max, wholeNumbers);

        ui.Click(new Vector2(x, 120f));

        Assert.Equal(expected, slider.Value, 1e-4f);
        // A press that lands on the minimum leaves the starting value as it was, so no change may
        // be reported.
        Assert.Equal(expected == min ? [] : [expected], changes);
    }

    [Fact]
    public void Dragging_a_slider_follows_the_pointer_past_its_ends_and_moves_the_fill_and_knob()
    {
        using var ui = new UiRig();
        var (slider, changes) = SliderAt(ui, 0f, 100f, wholeNumbers: true);

        // The press at 140 already sets 40 / 400 * 100 = 10, which is why the first recorded
        // change is 10. The drag then ends at 300 / 400, or 75.
        ui.Press(new Vector2(140f, 120f));
        ui.DragTo(new Vector2(400f, 130f));
        Assert.Equal(75f, slider.Value);
        ui.Step();
        Assert.Equal(0.75f, slider.FillRect!.AnchorMax.X, 1e-4f);
        Assert.Equal(400f, slider.HandleRect!.WorldRect.Center.X, 0.5f);

        // The pointer goes far beyond the right end at 500, so the value has to stop at 100.
        ui.DragTo(new Vector2(1000f, 130f));
        ui.Release();
        Assert.Equal(100f, slider.Value);
        Assert.Equal(10f, changes[0]);
        Assert.Equal(100f, changes[^1]);
        // Several drag frames lie past the end and all give 100. The pointer only ever moves
        // right, so a repeated entry would mean an event was raised without a change of value.
        Assert.Equal(changes.Count, changes.Distinct().Count());
    }

    [Fact]
    public void A_dropdown_opens_over_everything_and_picking_an_option_sets_the_value_and_closes_it()
    {
        using var ui = new UiRig();
        var holder = ui.Box(ui.Root, "Holder", 100f, 500f, 300f, 48f);
        var dropdown = ScreenKit.Dropdown(holder, "Quality", ["Low", "Medium", "High"], 0);
        dropdown.RectTransform.Stretch();
        // Added after the dropdown and covering the canvas up to y 480, this panel lies where the
        // list opens. The click on an option has to reach the list and not the panel.
        ui.Box(ui.Root, "Later Panel", 0f, 0f, 1280f, 480f);
        var picks = new List<int>();
        dropdown.OnValueChanged.AddListener(picks.Add);
        ui.Step();
        Assert.Equal("Low", dropdown.CaptionText!.Value);

        ui.Click(new Vector2(250f, 524f));
        Assert.True(dropdown.IsExpanded);
        // The option rectangles are read only after another frame, once the opened list has been
        // laid out.
        ui.Step();
        var high = dropdown.Items[2].RectTransform.WorldRect;
        Assert.True(high.YMax < 500f, "the list opens below the control");

        ui.Click(high.Center);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal([2], picks);
        ui.Step();
        Assert.Equal("High", dropdown.CaptionText.Value);

        // Opens the list again and presses outside both the control and the panel. That closes the
        // list but must not add a second pick.
        ui.Click(new Vector2(250f, 524f));
        ui.Step();
        ui.Click(new Vector2(1000f, 650f));
        Assert.False(dropdown.IsExpanded);
        Assert.Equal([2], picks);
    }

    [Fact]
    public void A_dropdown_near_the_bottom_opens_upwards()
    {
        using var ui = new UiRig();
        var holder = ui.Box(ui.Root, "Holder", 100f, 20f, 300f, 48f);
        var dropdown = ScreenKit.Dropdown(holder, "Quality", ["Low", "Medium", "High"], 0);
        dropdown.RectTransform.Stretch();
        ui.Step();

        ui.Click(new Vector2(250f, 44f));
        ui.Step();

        // The control spans y 20 to 68, leaving just 20 units below it, so the first option has to
        // start above its top edge at 68.
        Assert.True(dropdown.Items[0].RectTransform.WorldRect.Y > 68f);
    }

    /// <summary>
    /// The integer type keeps a leading minus and digits, dropping the letter, the dot and the
    /// later minus. The decimal type also keeps the first dot, so "-1.5.2x" becomes "-1.52". The
    /// standard type leaves markup as typed characters.
    /// </summary>
    [Theory]
    [InlineData(ContentType.IntegerNumber, "-12a3.4-", "-1234")]
    [InlineData(ContentType.DecimalNumber, "-1.5.2x", "-1.52")]
    [InlineData(ContentType.Standard, "Guard <b>7</b>", "Guard <b>7</b>")]
    public void An_input_field_takes_typed_text_filtered_by_its_content_type(ContentType type, string typed, string expected)
    {
        using var ui = new UiRig();
        var holder = ui.Box(ui.Root, "Holder", 100f, 100f, 300f, 48f);
        var field = ScreenKit.InputField(holder, "Field", "Type here", type);
        field.RectTransform.Stretch();
        ui.Step();

        // Typing before the field is clicked must leave it empty, since only a focused field takes
        // text.
        ui.Host.Input.Text = typed;
        ui.Step();
        Assert.Equal("", field.Text);

        ui.Click(new Vector2(250f, 124f));
        ui.Host.Input.Text = typed;
        ui.Step();

        Assert.Equal(expected, field.Text);
        // Only the start is compared because a caret may follow the text while the field is being
        // edited.
        Assert.StartsWith(expected, field.TextComponent.Value);
        Assert.False(field.Placeholder!.Enabled);
    }

    [Fact]
    public void Backspace_deletes_enter_submits_and_pressing_elsewhere_ends_editing()
    {
        using var ui = new UiRig();
        var holder = ui.Box(ui.Root, "Holder", 100f, 100f, 300f, 48f);
        var field = ScreenKit.InputField(holder, "Field", "Seed", ContentType.IntegerNumber);
        field.RectTransform.Stretch();
        field.CharacterLimit = 4;
        var submitted = new List<string>();
        var ended = new List<string>();
        field.OnSubmit.AddListener(submitted.Add);
        field.OnEndEdit.AddListener(ended.Add);
        ui.Step();

        ui.Click(new Vector2(250f, 124f));
        // The limit of 4 cuts the six typed digits to "1234", and the backspace then leaves "123".
        ui.Host.Input.Text = "123456";
        ui.Step();
        Assert.Equal("1234", field.Text);
        ui.Host.Input.Press(Key.Backspace);
        ui.Step();
        ui.Host.Input.Release(Key.Backspace);
        // Enter raises both submit and end of editing, once each, and takes the focus away.
        ui.Host.Input.Press(Key.Enter);
        ui.Step();

        Assert.Equal("123", field.Text);
        Assert.Equal(["123"], submitted);
        Assert.Equal(["123"], ended);
        Assert.False(field.IsFocused);

        ui.Click(new Vector2(250f, 124f));
        Assert.True(field.IsFocused);
        // Losing focus to a press elsewhere ends editing a second time with the unchanged text.
        // The displayed value must then be exactly "123", with no caret left behind.
        ui.Click(new Vector2(900f, 600f));
        ui.Step();
        Assert.False(field.IsFocused);
        Assert.Equal(["123", "123"], ended);
        Assert.Equal("123", field.TextComponent.Value);
    }

    [Fact]
    public void While_typing_a_text_longer_than_the_field_shows_its_end_and_afterwards_its_start()
    {
        using var ui = new UiRig();
        var holder = ui.Box(ui.Root, "Holder", 100f, 100f, 160f, 48f);
        var field = ScreenKit.InputField(holder, "Field", "Name", ContentType.Standard);
        field.RectTransform.Stretch();
        ui.Step();

        ui.Click(new Vector2(150f, 124f));
        ui.Host.Input.Text = "Bartholomew the Unbreakable";
        ui.Step(2);

        Assert.Equal("Bartholomew the Unbreakable", field.Text);
        // With the caret trimmed off, what is shown must be a tail of the full text. The text has
        // 27 characters, so between 4 and 17 of them may be visible.
        var shown = field.TextComponent.Value.TrimEnd('|');
        Assert.EndsWith(shown, field.Text);
        Assert.InRange(shown.Length, 4, field.Text.Length - 10);

        ui.Host.Input.Press(Key.Enter);
        ui.Step();
        Assert.Equal("Bartholomew the Unbreakable", field.TextComponent.Value);
    }

    [Fact]
    public void A_toggle_flips_on_each_click_and_shows_its_mark_only_while_on()
    {
        using var ui = new UiRig();
        var holder = ui.Box(ui.Root, "Holder", 100f, 100f, 300f, 40f);
        var toggle = ScreenKit.Toggle(holder, "Toggle", "Touch controls", isOn: false);
        toggle.RectTransform.Stretch();
        var values = new List<bool>();
        toggle.OnValueChanged.AddListener(values.Add);
        ui.Step();
        Assert.False(toggle.Graphic!.Enabled);

        // The mark is judged by whether its graphic is enabled, and the recorded values show that
        // each click raised one event.
        ui.Click(new Vector2(120f, 120f));
        Assert.True(toggle.Graphic.Enabled);
        ui.Click(new Vector2(120f, 120f));

        Assert.Equal([true, false], values);
        Assert.False(toggle.Graphic.Enabled);
    }

    [Fact]
    public void A_recycled_list_of_thousands_builds_only_the_visible_rows_and_shows_the_right_items_after_scrolling()
    {
        using var ui = new UiRig();
        var viewport = ui.Box(ui.Root, "Viewport", 100f, 100f, 300f, 400f);
        viewport.GameObject.Add(new RectMask());
        var content = viewport.CreateChild("Content");
        // The content hangs from the viewport's top edge with its pivot there, so scrolling down
        // raises its Y while rows lie at negative Y.
        content.Place(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero);
        var scroll = viewport.GameObject.Add(new ScrollRect { Content = content, Viewport = viewport, Horizontal = false, Inertia = false });
        var shown = new Dictionary<RectTransform, int>();
        var list = viewport.GameObject.Add(new RecycledList
        {
            ScrollRect = scroll,
            Content = content,
            RowHeight = 40f,
            BuildRow = row =>
            {
                row.GameObject.Add(new Image());
                // The returned delegate is called with the item a row is to show. Writing by row
                // replaces the old index, so a reused row is remembered only for its latest item.
                return index => shown[row] = index;
            },
        });
        list.Count = 5000;
        ui.Step(2);
        // Ten rows of 40 fill the 400 high viewport, and one more covers the case where the edges
        // cut through rows.
        Assert.Equal(11, list.BuiltRowCount);

        ui.Host.Input.MousePosition = new Vector2(200f, 300f);
        // The pointer must be over the viewport for the wheel to reach it. The expected offset of
        // 10000 means 40 units per wheel unit, and 10000 / 40 makes item 250 the first one
        // visible.
        ui.Host.Input.Wheel = -250f;
        ui.Step(2);

        var offset = content.AnchoredPosition.Y;
        Assert.Equal(10000f, offset, 1e-2f);
        foreach (var (row, index) in shown)
        {
            Assert.Equal(-index * 40f, row.AnchoredPosition.Y, 1e-3f);
        }

        var visible = shown.Values.Order().ToList();
        // Exactly items 250 to 260 must be bound, without gaps or duplicates, and still by the
        // same number of rows.
        Assert.Equal(Enumerable.Range(250, 11), visible);
        Assert.Equal(11, list.BuiltRowCount);
    }
}
