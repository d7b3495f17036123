/*
 * Drives two small panel behaviours through real engine frames: the light that reports a logged
 * exception, and the safe-area anchors. Each test builds its objects in the active scene, changes
 * an outside fact such as a log line or the device's clear area, steps a frame and reads the
 * result.
 */
using System.Numerics;
using Gantrel.Logs;
using Gantrel.Performance;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.UI;

namespace Turnkey.Tests.Kits.Gantrel.Logs;

public sealed class ExceptionNotificationTests : IDisposable
{
    private readonly EngineLoop loop = new();
    private readonly InputFrame input = new();

    // The screen's size belongs to the host, which keeps it across runs; a test that sets it puts it back.
    private readonly (int Width, int Height) screen = (Screen.Width, Screen.Height);

    public void Dispose()
    {
        (Screen.Width, Screen.Height) = screen;
        loop.Dispose();
    }

    private void Frame() => loop.StepAndEnd(1f / 60f, input);

    [Theory]
    [InlineData("Door jammed", false)]
    [InlineData("NullReferenceException in Cell: gone", true)]
    [InlineData("an EXCEPTION in capitals", true)]
    public void A_line_naming_an_exception_lights_the_indicator_until_the_panel_opens(string line, bool lit)
    {
        var root = loop.Scenes.Active.Create("Notice");
        var light = root.AddChild("Light");
        var widget = root.Add(new ExceptionNotificationWidget { indicator = light, HandleImage = root.Add(new Image()) });
        Frame();
        Assert.False(light.ActiveSelf);

        // The line is logged from another thread and joined before the frame, so it has surely
        // been raised when the main thread steps and the light is read.
        var worker = new Thread(() => Log.Warning(line));
        worker.Start();
        worker.Join();
        Frame();
        Assert.Equal(lit, light.ActiveSelf);

        widget.OnPanelStateChanged(true);
        Frame();
        Assert.False(light.ActiveSelf);
    }

    [Fact]
    public void The_safe_area_sets_the_panel_s_anchors_to_the_clear_part_of_the_screen()
    {
        Screen.Width = 1000;
        Screen.Height = 500;
        var root = loop.Scenes.Active.Create("Safe");
        var panel = root.Add(new RectTransform());
        root.Add(new SafeArea());
        Assert.Equal(Vector2.Zero, panel.AnchorMin);
        Assert.Equal(Vector2.One, panel.AnchorMax);

        // Anchors are fractions of the 1000 by 500 screen: 100 / 1000 = 0.1 on the left, (100 +
        // 800) / 1000 = 0.9 on the right and 450 / 500 = 0.9 at the top.
        DeviceFacts.SafeArea = new Rect(100f, 0f, 800f, 450f);
        Frame();
        Assert.Equal(new Vector2(0.1f, 0f), panel.AnchorMin);
        Assert.Equal(new Vector2(0.9f, 0.9f), panel.AnchorMax);
    }
}
