/*
 * Drives a popover's show and hide frame by frame and watches its alpha, its active flag and the
 * task that Show returns. Frames last 0.05 seconds and each fade is over within five of them. The
 * second test interrupts one fade with the opposite call, where the later call has to win.
 */
using Merrowpack.UI;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.UI;

namespace Turnkey.Tests.Kits.Merrowpack;

public sealed class GUIPopoverTests : IDisposable
{
    private const float Frame = 0.05f;
    private readonly EngineLoop loop = new();
    private readonly InputFrame input = new();

    public void Dispose() => loop.Dispose();

    [Fact]
    public void A_popover_fades_in_before_its_show_completes_and_is_switched_off_once_faded_out()
    {
        var owner = loop.Scenes.Active.Create("Popover");
        var group = owner.Add(new CanvasGroup());
        var popover = owner.Add(new GUIPopover());
        owner.SetActive(false);

        // Show switches the object on at once but leaves it transparent; the task ends only after
        // the fade.
        var shown = popover.Show(animated: true);
        Assert.True(owner.ActiveSelf);
        Assert.Equal(0f, group.Alpha);
        loop.StepAndEnd(Frame, input);
        Assert.False(shown.IsCompleted);

        for (var i = 0; i < 4; i++)
        {
            loop.StepAndEnd(Frame, input);
        }

        Assert.True(shown.IsCompleted);
        Assert.Equal(1f, group.Alpha);

        popover.Hide(animated: true);
        loop.StepAndEnd(Frame, input);
        // The object stays active during the fade-out and is switched off only at its end, since
        // switching it off earlier would cut the fade short.
        Assert.True(owner.ActiveSelf);
        for (var i = 0; i < 4; i++)
        {
            loop.StepAndEnd(Frame, input);
        }

        Assert.False(owner.ActiveSelf);
        Assert.False(popover.IsShown);
    }

    /// <summary>
    /// The flag sets how the interrupting call itself runs, so both a faded and an immediate change
    /// are tried against a running fade.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_show_that_comes_while_the_popover_fades_out_keeps_it_up(bool animated)
    {
        var owner = loop.Scenes.Active.Create("Popover");
        var group = owner.Add(new CanvasGroup());
        var popover = owner.Add(new GUIPopover());
        popover.Show(animated: false);

        popover.Hide(animated: true);
        loop.StepAndEnd(Frame, input);
        var shown = popover.Show(animated);
        // Ten frames are half a second, longer than a fade, so a hide still at work from before
        // would have switched the object off by now.
        for (var i = 0; i < 10; i++)
        {
            loop.StepAndEnd(Frame, input);
        }

        Assert.True(owner.ActiveSelf);
        Assert.Equal(1f, group.Alpha);
        Assert.True(popover.IsShown);
        Assert.True(shown.IsCompleted);

        // And a hide that cuts a fade-in short still ends the show's wait and hides.
        shown = popover.Show(animated: true);
        // The show never reaches full alpha, yet its task must still complete, or code awaiting it
        // would wait forever.
        popover.Hide(animated);
        for (var i = 0; i < 10; i++)
        {
            loop.StepAndEnd(Frame, input);
        }

        Assert.True(shown.IsCompleted);
        Assert.False(owner.ActiveSelf);
        Assert.Equal(0f, group.Alpha);
    }
}
