/*
 * Runs the whole game at two view sizes and compares the world rectangles of the pointer hint and
 * the banner, first with the banner shown and then with it hidden. The Screen size is static and
 * outlives a test, so Dispose puts the reference size back after each case.
 */
using Turnkey.Engine.Input;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.UI;
using Turnkey.Game.UI;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.Ads;

/// <summary>The HUD's "click to go back" hint and the house banner both sit at the foot of the view; neither covers the other.</summary>
public sealed class PointerHintClearsTheBannerTests : IDisposable
{
    private const int ReferenceWidth = 1280;
    private const int ReferenceHeight = 720;
    private const float FadeSeconds = 1f;

    public void Dispose()
    {
        Screen.Width = ReferenceWidth;
        Screen.Height = ReferenceHeight;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void After_Esc_the_hint_stands_above_the_banner_and_its_tag_and_goes_back_down_once_the_banner_is_hidden(int width, int height)
    {
        Screen.Width = width;
        Screen.Height = height;
        using var play = new AdsPlay();
        play.Until(() => play.Service.IsBannerShown, maxSeconds: 5f);
        GuardAim.CapturePointer(play.Game);
        GuardAim.Tap(play.Game, Key.Escape);
        play.Game.Host.Run(FadeSeconds);
        var hint = play.Game.Find<GUIPointerHint>();
        Assert.True(hint.IsShown);

        // Both rectangles are read straight after a forced layout, so the comparison does not hang
        // on when a layout pass would next run.
        UiSystem.ForceLayout();
        var pill = hint.GameObject.RequireComponent<RectTransform>();
        var banner = play.Window.Banner.RectTransform;
        // The highest top edge among the banner and its children counts, since a child may stand
        // out above the banner's own rectangle. Y grows upwards, so a larger Y is higher.
        var bannerTop = banner.GameObject.GetComponentsInChildren<RectTransform>().Max(part => part.WorldRect.YMax);
        Assert.True(pill.WorldRect.Y > bannerTop, $"the hint's foot at {pill.WorldRect.Y} is under the banner's top at {bannerTop}");

        // Without the banner the hint keeps its own place, lower down.
        var raised = pill.WorldRect.Y;
        play.Window.HideBanner();
        play.Game.Host.Step();
        UiSystem.ForceLayout();
        Assert.True(pill.WorldRect.Y < raised, $"the hint stays at {pill.WorldRect.Y} with the banner gone");
    }
}
