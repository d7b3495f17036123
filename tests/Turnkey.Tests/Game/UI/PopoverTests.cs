/*
 * Checks the order in which a popover changes its state, raises its events, tells the HUD and runs
 * the caller's callback. The test class is itself the HUD view given to the popover, and HUD
 * calls, events and callbacks all write to one list, so the list's order is the order of what
 * happened. Each line also records the shown state at that moment. The tests move time by hand
 * through a windowless host, stopping inside the fade or running past its end.
 */
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;
using Turnkey.Engine.UI;
using Turnkey.Game.Configs.Animation;
using Turnkey.Game.UI;
using Turnkey.Tests.Engine.Storage;

namespace Turnkey.Tests.Game.UI;

public sealed class PopoverTests : IDisposable, IHUDView
{
    private const float FadeSeconds = 0.2f;
    /// <summary>
    /// Longer than the 0.2 second fade, so a run of this length ends any fade started just before
    /// it.
    /// </summary>
    private const float PastTheFade = 0.3f;

    private readonly HeadlessHost host = new(new EngineLoop());
    private readonly List<string> told = [];
    private readonly CanvasGroup group;
    private readonly Popover popover;

    public PopoverTests()
    {
        var canvas = host.Loop.Scenes.Active.CreateCanvas("Popover");
        group = canvas.GameObject.Add(new CanvasGroup { Alpha = 0f });
        var fade = canvas.GameObject.Add(new GUIFadeAlphaAnimator
        {
            Config = new FadeAlphaAnimationConfig { Duration = FadeSeconds, Ease = Ease.Linear },
            CanvasGroup = group,
        });
        popover = canvas.GameObject.Add(new Popover { PopoverCanvas = canvas, Animator = fade });
        // Starts inactive with its canvas off and alpha at 0, so a show has to turn on all three.
        canvas.GameObject.SetActive(false);
        canvas.Enabled = false;
        popover.Init(this);
        popover.WillChangeShownState += p => told.Add($"will change, shown {p.IsShown}");
        popover.ChangedShownState += p => told.Add($"changed, shown {p.IsShown}, active {p.GameObject.ActiveSelf}");
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Notes the call at once, which lets a test place it before the popover's own events.
    /// </summary>
    void IHUDView.SetHUDHidden(bool isHidden, bool animate) => told.Add(isHidden ? "HUD hidden" : "HUD shown");

    private Action Completed(string name) => () => told.Add($"{name} completed, shown {popover.IsShown}, active {popover.GameObject.ActiveSelf}");

    [Fact]
    public void A_show_hides_the_HUD_at_once_and_turns_shown_only_after_the_fade_and_its_callback()
    {
        popover.Show(Completed("show"));

        Assert.Equal(["HUD hidden", "will change, shown False"], told);
        Assert.True(popover.GameObject.ActiveSelf);
        Assert.True(popover.PopoverCanvas.Enabled);
        // The ease is linear, so halfway through the alpha is near 0.5; the wide range leaves room
        // for frame steps.
        host.Run(FadeSeconds / 2f);
        Assert.False(popover.IsShown);
        Assert.InRange(group.Alpha, 0.1f, 0.9f);

        host.Run(PastTheFade);
        Assert.True(popover.IsShown);
        Assert.Equal(1f, group.Alpha);
        // The callback still sees shown False and the changed event sees True, so the state turns
        // between the two.
        Assert.Equal(["HUD hidden", "will change, shown False", "show completed, shown False, active True", "changed, shown True, active True"], told);
    }

    [Fact]
    public void A_hide_brings_the_HUD_back_at_once_and_calls_back_while_the_popover_is_still_active()
    {
        popover.Show(null);
        host.Run(PastTheFade);
        told.Clear();

        popover.Hide(Completed("hide"));
        Assert.Equal(["HUD shown", "will change, shown True"], told);
        host.Run(FadeSeconds / 2f);
        Assert.True(popover.IsShown);

        host.Run(PastTheFade);
        // The callback runs while the object is active, and it is switched off before the changed
        // event. A callback may therefore still use the popover, a listener to the event finds it
        // inactive.
        Assert.Equal(["HUD shown", "will change, shown True", "hide completed, shown True, active True", "changed, shown False, active False"], told);
        Assert.False(popover.PopoverCanvas.Enabled);
        Assert.Equal(0f, group.Alpha);
    }

    [Fact]
    public void Showing_again_while_shown_plays_the_show_again_and_tells_both_events_again()
    {
        popover.Show(null);
        host.Run(PastTheFade);
        told.Clear();

        popover.Show(null);
        host.Step();
        // Shown stays True while the show replays, unlike on a first show, where this event
        // reports False.
        Assert.Equal(["HUD hidden", "will change, shown True"], told);
        host.Run(PastTheFade);
        Assert.Equal(["HUD hidden", "will change, shown True", "changed, shown True, active True"], told);
    }

    [Fact]
    public void Two_shows_in_a_row_both_finish_when_the_replayed_fade_ends()
    {
        popover.Show(Completed("first"));
        host.Run(FadeSeconds / 2f);
        popover.Show(Completed("second"));
        // Now 0.25 seconds after the first show but only 0.15 into the replayed fade. The first
        // would have ended at 0.2 on its own, so shown still being False proves that it waits for
        // the replay.
        host.Run(FadeSeconds * 0.75f);
        Assert.False(popover.IsShown);

        host.Run(PastTheFade);
        Assert.Equal(2, told.Count(t => t.StartsWith("changed, shown True", StringComparison.Ordinal)));
        Assert.Contains("first completed, shown False, active True", told);
        // The first show has already turned the state when the second's callback runs, hence True
        // here and False for the first.
        Assert.Contains("second completed, shown True, active True", told);
    }

    [Fact]
    public void A_show_that_comes_while_the_popover_hides_keeps_it_up()
    {
        popover.Show(null);
        host.Run(PastTheFade);
        popover.Hide(Completed("hide"));
        host.Step();

        popover.Show(null);
        host.Run(PastTheFade);

        Assert.True(popover.IsShown);
        Assert.True(popover.GameObject.ActiveSelf);
        Assert.True(popover.PopoverCanvas.Enabled);
        Assert.Equal(1f, group.Alpha);
        // The last entry must come from the show: a hide that finished later would leave its own
        // line here and switch the popover off.
        Assert.Equal("changed, shown True, active True", told[^1]);
    }

    [Fact]
    public void A_callback_that_throws_ends_its_sequence_with_a_logged_error_and_the_state_stays()
    {
        using var log = new LogCapture();
        popover.Show(() => throw new InvalidOperationException("the door is stuck"));
        host.Run(PastTheFade);

        Assert.Contains(log.Errors, e => e.Contains("the door is stuck"));
        // The callback runs before the state turns, so its exception leaves shown False and the
        // changed event unraised, with the popover still active.
        Assert.False(popover.IsShown);
        Assert.True(popover.GameObject.ActiveSelf);
        Assert.DoesNotContain(told, t => t.StartsWith("changed", StringComparison.Ordinal));
    }

    /// <summary>A popover with nothing of its own.</summary>
    private sealed class Popover : GUIPopover
    {
    }
}
