/*
 * Checks how mouse and touch input reaches UI controls: clicks, stacking, blocking, dragging and
 * hovering. The tests build controls in a UiRig, step once so that they have rectangles to be hit,
 * then feed input through the rig or its host and step again. Click results collect in a list of
 * names in the order they fire, so the same assertion checks both who was clicked and how often.
 * Calls made on Host.Input without a step between them fall into one frame, which some of the
 * tests rely on.
 */
using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Events;
using Turnkey.Engine.UI.Widgets;

namespace Turnkey.Tests.Engine.UI;

public sealed class PointerTests
{
    /// <summary>
    /// The middle of a 100 by 100 box at (100, 100), where ButtonAt puts a button by default.
    /// </summary>
    private static readonly Vector2 Centre = new(150f, 150f);

    /// <summary>
    /// Adds a 100 by 100 button that writes its name to the shared list on every click, so
    /// overlapping buttons can be told apart.
    /// </summary>
    private static Button ButtonAt(UiRig ui, RectTransform parent, string name, List<string> clicks, float x = 100f, float y = 100f)
    {
        var button = ui.Box(parent, name, x, y, 100f, 100f).GameObject.Add(new Button());
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    [Fact]
    public void A_click_shorter_than_a_frame_still_clicks_once()
    {
        using var ui = new UiRig();
        var clicks = new List<string>();
        ButtonAt(ui, ui.Root, "Button", clicks);
        ui.Step();

        ui.Click(Centre);
        // The further frames would show a click that is reported again after its own frame.
        ui.Step(3);

        Assert.Equal(["Button"], clicks);
    }

    [Fact]
    public void Two_quick_clicks_in_one_long_frame_after_a_held_press_are_each_counted()
    {
        using var ui = new UiRig();
        var clicks = new List<string>();
        ButtonAt(ui, ui.Root, "Button", clicks);
        ui.Step();

        // This press is held when the burst of input below begins. The first release completes it
        // as one click and the press and release after it make the second, so looking only at the
        // final button state would lose both.
        ui.Press(Centre);
        // A release and a new press and release all within the next frame.
        ui.Host.Input.Release(MouseButton.Left);
        ui.Host.Input.Press(MouseButton.Left);
        ui.Host.Input.Release(MouseButton.Left);
        ui.Step();

        Assert.Equal(["Button", "Button"], clicks);

        // A double click inside one long frame.
        clicks.Clear();
        ui.Host.Input.Press(MouseButton.Left);
        ui.Host.Input.Release(MouseButton.Left);
        ui.Host.Input.Press(MouseButton.Left);
        ui.Host.Input.Release(MouseButton.Left);
        ui.Step();
        Assert.Equal(["Button", "Button"], clicks);
    }

    [Fact]
    public void The_later_sibling_and_the_higher_canvas_take_the_click()
    {
        using var ui = new UiRig();
        var clicks = new List<string>();
        ButtonAt(ui, ui.Root, "Earlier", clicks);
        ButtonAt(ui, ui.Root, "Later", clicks);
        ui.Step();
        ui.Click(Centre);
        // Both buttons cover the same square, so only the later sibling may be clicked; the
        // earlier one must not hear the click as well.
        Assert.Equal(["Later"], clicks);

        var upper = ui.Scene.CreateCanvas("Upper", sortOrder: 5);
        ButtonAt(ui, upper.RectTransform, "Upper", clicks);
        // A lower canvas enabled afterwards still stays beneath.
        var lower = ui.Scene.CreateCanvas("Lower", sortOrder: -5);
        ButtonAt(ui, lower.RectTransform, "Lower", clicks);
        ui.Step();
        ui.Click(Centre);

        Assert.Equal(["Later", "Upper"], clicks);
    }

    [Fact]
    public void Non_targets_groups_that_let_the_pointer_through_and_clipped_parts_do_not_block()
    {
        using var ui = new UiRig();
        var clicks = new List<string>();
        ButtonAt(ui, ui.Root, "Below", clicks);

        var label = ui.Box(ui.Root, "Label", 100f, 100f, 100f, 100f);
        // Label, faded and clipped objects are all later siblings over the button below, so each
        // would take the click if its own exemption failed.
        label.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        var faded = ui.Box(ui.Root, "Faded", 100f, 100f, 100f, 100f);
        faded.GameObject.Add(new CanvasGroup { BlocksRaycasts = false, Alpha = 0.2f });
        // The mask covers (0, 0) to (120, 120) while the button in it starts at (100, 100). Only
        // the 20 pixel corner they share can be hit: (150, 150) misses it and (110, 110) is
        // inside.
        var mask = ui.Root.CreateChild("Mask").Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(0f, 0f), new Vector2(120f, 120f));
        mask.GameObject.Add(new RectMask());
        ButtonAt(ui, mask, "Clipped", clicks);
        ui.Step();

        ui.Click(Centre);
        Assert.Equal(["Below"], clicks);

        ui.Click(new Vector2(110f, 110f));
        Assert.Equal(["Below", "Clipped"], clicks);
        // A group that lets the pointer through still applies its alpha to the image.
        Assert.Equal(0.2f, faded.GameObject.GetComponent<Image>()!.EffectiveAlpha, 1e-4f);
    }

    [Fact]
    public void A_press_that_leaves_the_button_before_release_does_not_click_nor_does_a_disabled_one()
    {
        using var ui = new UiRig();
        var clicks = new List<string>();
        var button = ButtonAt(ui, ui.Root, "Button", clicks);
        ui.Step();

        ui.Press(Centre);
        // Well outside the button, which ends at 200, so the release happens over nothing it owns.
        ui.DragTo(new Vector2(400f, 400f));
        ui.Release();
        Assert.Empty(clicks);

        button.Interactable = false;
        ui.Click(Centre);
        // The button's own flag is back on, so the second refusal can come only from the group on
        // the same object.
        button.Interactable = true;
        button.GameObject.Add(new CanvasGroup { Interactable = false });
        ui.Click(Centre);
        Assert.Empty(clicks);
        Assert.False(button.IsInteractable());
    }

    [Fact]
    public void Handlers_get_down_drag_and_up_with_positions_and_deltas_and_enter_and_exit_follow_the_mouse()
    {
        using var ui = new UiRig();
        var probe = ui.Box(ui.Root, "Probe", 100f, 100f, 100f, 100f).GameObject.Add(new PointerProbe());
        // Starts the mouse off the probe, so that moving onto it produces an enter event.
        ui.Host.Input.MousePosition = new Vector2(10f, 10f);
        ui.Step();

        ui.Host.Input.MousePosition = Centre;
        ui.Step();
        ui.Press(Centre);
        // Ends at (190, 150), still inside the probe, which is why the release also clicks despite
        // the drag.
        ui.DragTo(Centre + new Vector2(40f, 0f), frames: 4);
        ui.Release();
        ui.Host.Input.MousePosition = new Vector2(600f, 600f);
        ui.Step();

        // The first step of 10 pixels reaches the drag threshold, so each of the four steps drags.
        Assert.Equal(["enter", "down", "begin", "drag", "drag", "drag", "drag", "up", "click", "end", "exit"], probe.Events);
        // The press position stays where the button went down, while the delta covers only the
        // latest step: 40 pixels over four frames is 10.
        Assert.Equal(Centre, probe.PressPosition);
        Assert.Equal(new Vector2(10f, 0f), probe.LastDelta);
        Assert.Equal(PointerEventData.MouseLeftId, probe.PointerId);
    }

    [Fact]
    public void Each_finger_is_its_own_pointer_and_a_touch_begun_on_a_widget_stays_over_the_interface()
    {
        using var ui = new UiRig();
        var clicks = new List<string>();
        ButtonAt(ui, ui.Root, "Left", clicks, x: 100f);
        ButtonAt(ui, ui.Root, "Right", clicks, x: 400f);
        ui.Step();

        // Fingers 3 and 7 begin on the two buttons and finger 9 on empty screen. The ids have
        // gaps, so they cannot pass for list indexes.
        ui.Touch(3, new Vector2(150f, 150f), TouchPhase.Began);
        ui.Touch(7, new Vector2(450f, 150f), TouchPhase.Began);
        ui.Touch(9, new Vector2(900f, 500f), TouchPhase.Began);
        ui.Step();
        Assert.True(EventSystem.IsPointerOverUI(3));
        Assert.True(EventSystem.IsPointerOverUI(7));
        Assert.False(EventSystem.IsPointerOverUI(9));

        // The first finger slides off onto the world: it still belongs to the interface until lifted.
        ui.Touch(3, new Vector2(900f, 300f), TouchPhase.Moved);
        // Finger 7 moved 10 pixels but lifts inside its button, so it clicks while finger 3 is
        // still down.
        ui.Touch(7, new Vector2(450f, 160f), TouchPhase.Ended);
        ui.Touch(9, new Vector2(900f, 500f), TouchPhase.Stationary);
        ui.Step();
        Assert.True(EventSystem.IsPointerOverUI(3));
        Assert.Equal(["Right"], clicks);

        // Finger 3 lifts away from the button it began on, so it adds no click. Two frames are
        // allowed before its pointer must no longer count as over the interface.
        ui.Touch(3, new Vector2(900f, 300f), TouchPhase.Ended);
        ui.Step();
        ui.Step();
        Assert.False(EventSystem.IsPointerOverUI(3));
        Assert.Equal(["Right"], clicks);
    }

    [Fact]
    public void A_captured_mouse_neither_clicks_nor_counts_as_over_the_interface()
    {
        using var ui = new UiRig();
        var clicks = new List<string>();
        ButtonAt(ui, ui.Root, "Button", clicks);
        ui.Host.Input.MousePosition = Centre;
        ui.Step();
        // Establishes that the mouse does count while free, so the false result below is due to
        // the lock.
        Assert.True(EventSystem.IsPointerOverUI(PointerEventData.MouseLeftId));

        Input.LockState = CursorLockMode.Locked;
        ui.Click(Centre);

        Assert.Empty(clicks);
        Assert.False(EventSystem.IsPointerOverUI(PointerEventData.MouseLeftId));
    }

    [Fact]
    public void The_mouse_as_a_finger_clicks_through_the_touch_list()
    {
        using var ui = new UiRig();
        var clicks = new List<string>();
        ButtonAt(ui, ui.Root, "Button", clicks);
        Input.MouseActsAsTouch = true;
        ui.Step();

        ui.Click(Centre);
        ui.Step(2);

        // One entry, not two: the same press must not be handled both as a mouse click and as a
        // touch.
        Assert.Equal(["Button"], clicks);
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_and_lets_go_of_the_row_button_unclicked()
    {
        using var ui = new UiRig();
        var clicks = new List<string>();
        var viewport = ui.Box(ui.Root, "Viewport", 100f, 100f, 200f, 200f);
        viewport.GameObject.Add(new RectMask());
        var content = viewport.CreateChild("Content");
        // Content 1000 high hangs from the top of a viewport 200 high, leaving 800 to scroll.
        // Inertia is off below, so the content stops where the drag leaves it.
        content.Place(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 1000f));
        var scroll = viewport.GameObject.Add(new ScrollRect { Content = content, Viewport = viewport, Horizontal = false, Inertia = false });
        var row = content.CreateChild("Row").Place(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 50f));
        row.GameObject.Add(new Image());
        row.GameObject.Add(new Button()).OnClick.AddListener(() => clicks.Add("Row"));
        ui.Step();
        // The row fills the top 50 of the viewport, y from 250 to 300, so this point hits it. The
        // click proves the button works before the drag is tried.
        ui.Click(new Vector2(200f, 280f));
        Assert.Equal(["Row"], clicks);

        ui.Press(new Vector2(200f, 280f));
        ui.DragTo(new Vector2(200f, 360f));
        ui.Release();

        Assert.Equal(["Row"], clicks);
        // The content follows the pointer for the full 80 pixels, with nothing lost to the drag
        // threshold. The normalized position is 1 at the top, so it falls to 1 - 0.1 = 0.9.
        Assert.Equal(80f, content.AnchoredPosition.Y, 1e-3f);
        Assert.Equal(1f - 80f / 800f, scroll.NormalizedPosition.Y, 1e-4f);

        // Scrolled up past the viewport's top, the row is clipped away and takes no click.
        ui.Click(new Vector2(200f, 280f));
        Assert.Equal(["Row"], clicks);
    }

    /// <summary>
    /// Records the names of the pointer events it receives in order, along with a few values from
    /// them. PointerId is taken on the press; PressPosition and LastDelta are overwritten on every
    /// drag event, so they hold the last one and stay zero if nothing is dragged.
    /// </summary>
    private sealed class PointerProbe : Turnkey.Engine.Scenes.Component,
        IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Events { get; } = [];

        public Vector2 PressPosition { get; private set; }

        public Vector2 LastDelta { get; private set; }

        public int PointerId { get; private set; }

        public void OnPointerDown(PointerEventData eventData)
        {
            Events.Add("down");
            PointerId = eventData.PointerId;
        }

        public void OnPointerUp(PointerEventData eventData) => Events.Add("up");

        public void OnPointerClick(PointerEventData eventData) => Events.Add("click");

        public void OnBeginDrag(PointerEventData eventData) => Events.Add("begin");

        public void OnDrag(PointerEventData eventData)
        {
            Events.Add("drag");
            PressPosition = eventData.PressPosition;
            LastDelta = eventData.Delta;
        }

        public void OnEndDrag(PointerEventData eventData) => Events.Add("end");

        public void OnPointerEnter(PointerEventData eventData) => Events.Add("enter");

        public void OnPointerExit(PointerEventData eventData) => Events.Add("exit");
    }
}
