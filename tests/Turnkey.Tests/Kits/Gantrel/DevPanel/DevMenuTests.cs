/*
 * Checks the panel as a whole: start-up, opening and closing, sections and groups, injection, the
 * logs tab and performance sampling. Each test makes its own PanelHost, whose Launch builds the
 * panel and steps one frame; later effects are checked after more calls to Frame. Touches and keys
 * open the panel, and its close button hides it. Tests that provoke errors call
 * PanelLog.ExpectErrors before they make the host, and some then clear the captured lines after
 * launch so that exact message lists cover only the calls under test.
 */
using Basalt.Services;
using Gantrel.DevPanel;
using Gantrel.DevPanel.Widgets;
using Gantrel.DevPanel.Widgets.Analytics;
using Gantrel.DevPanel.Widgets.Common;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Panel = Gantrel.DevPanel.DevMenu;

namespace Turnkey.Tests.Kits.Gantrel.DevPanel;

public sealed class DevMenuTests
{
    [Fact]
    public void Start_up_removes_the_plain_panel_and_a_launched_one_starts_hidden_with_its_five_tabs()
    {
        using var host = new PanelHost();
        // A removed object may still be found while its destruction is pending, so such panels are
        // left out of the search.
        Assert.DoesNotContain(host.Loop.Scenes.FindAll<Panel>(includeInactive: true), m => m.Exists() && !m.GameObject.IsDestroyPending);

        var states = new List<bool>();
        // The event is static, so a handler can be added before a panel exists. It has to be, in
        // order to catch the single false raised during launch.
        Panel.OnStateChanged += states.Add;
        var menu = host.Launch();

        // This order fixes the tab indexes that other tests select by number: 2 is Common and 3 is
        // Logs.
        Assert.Equal(["Analytics", "Auto Tests", "Common", "Logs", "Options"], menu.Sections.Keys);
        Assert.False(menu.IsShown);
        Assert.Equal([false], states);
        Assert.Equal(["AnalyticsBehaviour", "AutoTestsBehaviour", "CommonBehaviour", "LogsBehaviour", "OptionsBehaviour"], menu.Behaviours!.Select(b => b.GetType().Name));
        Assert.Equal("Analytics", menu.TabControl!.HeaderText.Value);
        Assert.Empty(host.Log.Errors);

        // Five tabs have indexes 0 to 4, so 5 is refused and the selection stays at 0.
        menu.TabControl.Select(5);
        Assert.Equal(0, menu.TabControl.SelectedIndex);
        menu.TabControl.TabsButtons[2].Button.OnClick.Invoke();
        Assert.Equal("Common", menu.TabControl.HeaderText.Value);
        Assert.True(menu.Sections["Common"].Container!.GameObject.ActiveSelf);
        Assert.False(menu.Sections["Analytics"].Container!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Three touches are too few and four are enough. E is pressed in every case, so the last three
    /// rows show that the keys need both the setting and Q.
    /// </summary>
    [Theory]
    [InlineData(3, false, false, false)]
    [InlineData(4, false, false, true)]
    [InlineData(0, false, true, false)]
    [InlineData(0, true, false, false)]
    [InlineData(0, true, true, true)]
    public void The_panel_opens_on_four_touches_and_on_Q_and_E_only_with_key_opening_on(int touches, bool keysOn, bool holdQ, bool opens)
    {
        using var host = new PanelHost(new DevMenuSettings { UseLegacyInputKeys = keysOn });
        var menu = host.Launch();
        var shown = 0;
        Panel.OnStateChanged += open => shown += open ? 1 : 0;

        host.Touches = touches;
        host.Input.Press(Key.E);
        if (holdQ)
        {
            host.Input.Press(Key.Q);
        }

        host.Frame(3);

        Assert.Equal(opens, menu.IsShown);
        // The gesture lasts through all three frames and the open state is raised on each, so a
        // listener must cope with repeated true reports.
        Assert.Equal(opens ? 3 : 0, shown);
    }

    [Fact]
    public void Only_the_close_button_hides_the_panel_and_a_held_gesture_shows_it_again_next_frame()
    {
        using var host = new PanelHost();
        var menu = host.Launch();
        host.Touches = 5;
        host.Frame();
        Assert.True(menu.IsShown);

        // Letting go of the gesture leaves the panel open.
        host.Touches = 0;
        host.Frame();
        Assert.True(menu.IsShown);

        PanelHost.Click(menu.CloseButton!);
        // The click invokes the button's handler directly, so the panel is hidden without stepping
        // a frame.
        Assert.False(menu.IsShown);
        host.Touches = 4;
        host.Frame();
        Assert.True(menu.IsShown);
    }

    [Fact]
    public void A_plain_panel_object_does_nothing_at_launch()
    {
        using var host = new PanelHost();
        // This panel is added as a bare component instead of being built from the template, and
        // its Launch leaves it without behaviours or sections and logs no error.
        var plain = host.Loop.Scenes.Active.Create("Plain").Add(new Panel());
        plain.Launch();
        host.Frame(2);

        Assert.Null(plain.Behaviours);
        Assert.Empty(plain.Sections);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void An_unknown_group_falls_back_to_the_first_section_with_two_errors_and_a_warning()
    {
        PanelLog.ExpectErrors();
        using var host = new PanelHost();
        var menu = host.Launch(template: DevMenuTemplate.Create(["Common", "Logs"]));
        // Drops whatever launch logged, so the exact lists below hold only what the next three
        // calls cause.
        host.Log.Lines.Clear();

        // The failed call opens no group. The widget is therefore made without a section and goes
        // to the first one, Common, with a warning, and EndGroup then has nothing to end: three
        // errors in all.
        menu.BeginGroup("Kitchen");
        var button = menu.AddWidget<ButtonWidget>();
        menu.EndGroup();

        Assert.NotNull(button);
        Assert.Same(menu.Sections["Common"], button.RootSection);
        Assert.Equal(
            ["Section with name <b>Kitchen</b> does not exists!", "Attempt to create ButtonWidget without section!", "Attempt to end group without BeginGroup!"],
            host.Log.Errors);
        Assert.Equal(["New widget was placed in the \"Common\" section."], host.Log.Warnings);
    }

    [Fact]
    public void With_no_section_at_all_a_widget_is_refused_with_one_error()
    {
        PanelLog.ExpectErrors();
        using var host = new PanelHost();
        var menu = host.Launch(template: DevMenuTemplate.Create([]));
        host.Log.Lines.Clear();

        // There is no first section to fall back to, so the call returns false and gives null.
        Assert.False(menu.TryAddWidget<ButtonWidget>(out var widget));
        Assert.Null(widget);
        Assert.Single(host.Log.Errors);
    }

    [Fact]
    public void Widgets_are_numbered_in_their_section_even_when_moved_into_a_group()
    {
        using var host = new PanelHost();
        var menu = host.Launch();
        var common = menu.Sections["Common"].Widgets;

        // An ID joins the section's name, the widget's full type name and its index in the
        // section.
        Assert.Equal(
            ["Common_Gantrel.DevPanel.Widgets.Common.ButtonWidget_0", "Common_Gantrel.DevPanel.Widgets.GroupWidget_1", "Common_Gantrel.DevPanel.Widgets.Common.SliderWidget_2"],
            common.Select(w => w.ID));
        var group = Assert.IsType<GroupWidget>(common[1]);
        // The slider keeps index 2 in the section's list although its parent is the group's
        // container, so membership of a section does not follow the transform tree.
        Assert.Same(common[2], Assert.Single(group.NestedWidgets));
        Assert.Same(group.Container, common[2].Transform.Parent);
        Assert.True(group.IsCollapsed);
        Assert.False(group.GroupObject.ActiveSelf);

        // Overlay widgets are numbered from 0 in a list of their own.
        Assert.Equal([0, 1, 2], menu.OverlayWidgets.Select(o => o.IndexInSection));
    }

    [Fact]
    public void A_group_made_open_ends_open_and_refits_its_section_a_frame_later_only_while_visible()
    {
        using var host = new PanelHost();
        var menu = host.Launch();
        host.Touches = 4;
        menu.TabControl!.Select(2);
        host.Frame();

        menu.BeginGroup("Common");
        var group = GroupWidget.Create(menu, "Yard", false)!;
        menu.EndGroup();
        Assert.True(group.GroupObject.ActiveSelf);
        // The refit is put off to a later frame, so the count is read only after a step.
        host.Frame();
        Assert.True(group.RefitCount > 0);

        var before = group.RefitCount;
        PanelHost.Click(menu.CloseButton!);
        // The touches must end before the next frame, or the gesture would show the panel again
        // and the collapse would refit the section.
        host.Touches = 0;
        group.IsCollapsed = true;
        host.Frame();
        // Collapsing while hidden leaves the count as it was.
        Assert.Equal(before, group.RefitCount);
    }

    [Fact]
    public void The_time_scale_slider_and_the_clear_button_of_the_common_section_act_on_the_engine()
    {
        using var host = new PanelHost();
        var menu = host.Launch();
        Turnkey.Engine.Storage.Preferences.SetString("Guard.Name", "Bob");

        host.Widget<SliderWidget>("Common", "Time Scale:").Value = 2.5f;
        // Without a label the lookup takes the first button in Common, which is the one that
        // clears the preferences.
        PanelHost.Click(host.Widget<ButtonWidget>("Common").Button);

        Assert.Equal(2.5f, Turnkey.Engine.Timing.Time.TimeScale);
        Assert.False(Turnkey.Engine.Storage.Preferences.HasKey("Guard.Name"));
        Assert.False(Turnkey.Engine.Storage.Preferences.HasKey("FramesChartWidget"));
        // The time scale is static and outlives the host, so it is put back for the tests that
        // follow.
        Turnkey.Engine.Timing.Time.TimeScale = 1f;
    }

    [Fact]
    public void A_panel_without_widget_templates_still_sets_up_every_section_and_says_what_it_left_out()
    {
        PanelLog.ExpectErrors();
        using var host = new PanelHost();
        // The section exists but has no widget templates, so creating a widget ends in a warning
        // and leaves the section empty.
        var menu = host.Launch(template: DevMenuTemplate.Create(["Common"], []));

        Assert.Empty(menu.Sections["Common"].Widgets);
        Assert.Contains(host.Log.Warnings, w => w.Contains("no template for ButtonWidget", StringComparison.Ordinal));
        Assert.Equal(["AnalyticsBehaviour", "AutoTestsBehaviour", "CommonBehaviour", "LogsBehaviour", "OptionsBehaviour"], menu.Behaviours!.Select(b => b.GetType().Name));
        // Setting up the behaviours has to cope with missing widgets; an exception on the way
        // would show up in the log.
        Assert.DoesNotContain(host.Log.Lines, l => l.Message.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void With_injection_on_the_sections_wait_for_a_scene_with_a_context_and_are_filled_again_on_each_load()
    {
        PanelLog.ExpectErrors();
        using var host = new PanelHost(new DevMenuSettings { UseContainerInjection = true });
        var menu = host.Launch();
        // The first scene has no injection context, so no behaviours are made and one error says
        // so.
        Assert.Null(menu.Behaviours);
        Assert.Single(host.Log.Errors);

        host.Loop.Scenes.Register(new SceneDefinition("Block", scene => Build(scene)));
        host.Loop.Scenes.Load("Block");
        var probe = host.Loop.Scenes.Active.Find<InjectionProbe>()!;

        Assert.Equal(5, menu.Behaviours!.Count);
        // The behaviours are filled in two passes. The probe throws for CommonBehaviour before
        // noting it, which leaves four names, twice over.
        Assert.Equal(["AnalyticsBehaviour", "AutoTestsBehaviour", "LogsBehaviour", "OptionsBehaviour", "AnalyticsBehaviour", "AutoTestsBehaviour", "LogsBehaviour", "OptionsBehaviour"], probe.Filled);
        Assert.Contains(host.Log.Errors, e => e.Contains("no clock on this wall", StringComparison.Ordinal));
        Assert.Contains(host.Log.Warnings, w => w.Contains("no clock on this wall", StringComparison.Ordinal));
        // The failed injection does not stop the section from getting its three widgets.
        Assert.Equal(3, menu.Sections["Common"].Widgets.Count);

        // The yield makes this an iterator, so the context is added only when the scene loader
        // enumerates it.
        static IEnumerable<float> Build(Scene scene)
        {
            scene.Create("Context").Add(new InjectionProbe());
            yield break;
        }
    }

    [Fact]
    public void The_logs_tab_hosts_the_game_log_and_a_logged_exception_lights_the_overlay_until_the_panel_opens()
    {
        PanelLog.ExpectErrors();
        using var host = new PanelHost();
        var menu = host.Launch();
        Assert.IsType<PerformanceFeed>(menu.Performance);
        var light = menu.OverlayWidgets.OfType<global::Gantrel.Logs.ExceptionNotificationWidget>().Single();
        host.Frame();

        // The message names an exception and is logged as an error; the light answers on the next
        // frame.
        Turnkey.Engine.Diagnostics.Log.Error("InvalidOperationException in the yard");
        host.Frame();
        Assert.True(light.indicator.ActiveSelf);
        host.Touches = 4;
        host.Frame();
        Assert.False(light.indicator.ActiveSelf);

        var logs = host.Widget<global::Gantrel.Logs.LogsWidget>("Logs");
        // The list view does not exist until the Logs tab has been selected in the open panel and
        // frames have passed.
        Assert.Null(logs.ListView);
        menu.TabControl!.Select(3);
        host.Frame(2);
        Assert.IsType<global::Gantrel.Logs.LogsWindowView>(logs.ListView);
        // Only a lower bound is checked, since other errors may have been logged as well.
        Assert.True(logs.ErrorEntryCount >= 1);
    }

    [Fact]
    public void The_logs_widget_starts_at_its_least_height_and_dragging_its_grip_makes_it_taller_but_never_shorter()
    {
        using var host = new PanelHost();
        var menu = host.Launch();
        host.Touches = 4;
        host.Frame();
        host.Touches = 0;
        menu.TabControl!.Select(3);
        host.Frame(2);
        var logs = host.Widget<global::Gantrel.Logs.LogsWidget>("Logs");
        var rect = logs.GameObject.GetComponent<Turnkey.Engine.UI.RectTransform>()!;
        Assert.Equal((512, 512f), (logs.minimumHeight, logs.Space));
        Assert.Equal(512f, rect.Rect.Height, 0.5f);

        var grip = logs.GameObject.GetComponentsInChildren<global::Gantrel.Logs.LogsResizeGrip>().Single().GameObject.GetComponent<Turnkey.Engine.UI.RectTransform>()!;
        var start = grip.WorldRect.Center;
        // The drag is meant as 90 layout units, so it is scaled to the world units in which the
        // mouse moves.
        var drop = 90f * rect.WorldScale.Y;
        host.Input.MousePosition = start;
        host.Input.Press(MouseButton.Left);
        host.Frame();
        for (var step = 1; step <= 3; step++)
        {
            // Moves down by 30 units a frame, so the grip sees a drag in steps and not one jump.
            host.Input.MousePosition = start - new System.Numerics.Vector2(0f, drop * step / 3f);
            host.Frame();
        }

        host.Input.Release(MouseButton.Left);
        host.Frame(2);
        // The least height of 512 plus the drag of 90 gives 602.
        Assert.Equal(602f, logs.Space, 1f);
        Assert.Equal(logs.Space, rect.Rect.Height, 0.5f);

        // This point lies only 100 units below the widget's top edge, so the height is held at
        // 512.
        logs.ResizeTo(new System.Numerics.Vector2(600f, rect.WorldRect.YMax - (100f * rect.WorldScale.Y)));
        Assert.Equal(512f, logs.Space);
    }

    [Fact]
    public void The_game_sampler_feeds_the_frame_chart_once_switched_on_leaving_out_the_frame_that_spans_the_pause()
    {
        using var host = new PanelHost();
        var menu = host.Launch();
        host.Touches = 4;
        host.Frame();
        var chart = host.Widget<ChartWidget>("Analytics", "Frame time, ms");
        host.Frame(10);
        // Ten frames pass with sampling off and the chart draws nothing.
        Assert.Equal(0, chart.DrawCount);

        host.Widget<TumblerWidget>("Analytics", "Enable Performance Analytics").Value = true;
        host.Frame(30);

        Assert.True(menu.Performance!.IsActive);
        Assert.InRange(chart.DrawCount, 1, 3);
        // Thirty frames give at most 29 points, because the first one after switching on spans the
        // pause and is left out.
        Assert.InRange(chart.LastPoints.Length, 1, 29);
        Assert.Matches(@"^now \d", chart.CurrentValue!.Value);
    }
}
