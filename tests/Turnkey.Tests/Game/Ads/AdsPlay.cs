using Halvane.Services;
using Halvane.Services.Ads;
using Halvane.StandIns;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Input;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.Ads;
using Turnkey.Game.Saving;
using Turnkey.Game.UI;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.Ads;

/// <summary>
/// The whole game with its ads, in the windowless host. The kit may be given settings of its own before the first
/// frame (shorter cooldowns, say); the stand-ins' answers can be switched at any time through <see cref="StandIns"/>.
/// </summary>
internal sealed class AdsPlay : IDisposable
{
    public AdsPlay(Func<HalvaneSettings, HalvaneSettings>? settings = null, Action<StandInSettings>? standIns = null)
    {
        Game = new GameRun();
        if (settings is not null)
        {
            HalvaneResources.Provide(settings(AdsTuning.Settings));
        }

        standIns?.Invoke(StandIns);
        Game.Host.Step();
        GuardAim.CapturePointer(Game);
        Window.OnShownChanged += shown => AdsShown += shown ? 1 : 0;
    }

    public GameRun Game { get; }

    public StandInSettings StandIns => (HalvaneResources.LoadSettings() ?? AdsTuning.Settings).StandIns;

    public AdsController Ads => Game.Find<AdsController>();

    public AdBreakController Break => Ads.AdBreakController;

    public GUIAdBreakPopover BreakPopover => Game.Scene.Find<GUIAdBreakPopover>(includeInactive: true) ?? throw new InvalidOperationException("No ad-break popover");

    public FakeAdWindow Window => Game.Host.Loop.Scenes.Find<FakeAdWindow>(includeInactive: true) ?? throw new InvalidOperationException("No house-ad window");

    public AdsService Service => AdsService.Instance ?? throw new InvalidOperationException("No ads service");

    public DataProvider Data => Game.Find<DataProvider>();

    /// <summary>How many times a full-screen ad has come up in the window.</summary>
    public int AdsShown { get; private set; }

    public bool IsAdUp => Window.GameObject.ActiveSelf;

    /// <summary>A settings copy with the interstitial cooldowns taken away, so every trigger that is let through shows an ad.</summary>
    public static HalvaneSettings NoCooldowns(HalvaneSettings game) => new()
    {
        FirstSessionInterstitialPlayCooldown = 0f,
        InterstitialPlayCooldown = 0f,
        BannerBackgroundColor = game.BannerBackgroundColor,
        AdTypeStartLoadOrder = game.AdTypeStartLoadOrder,
        StandIns = game.StandIns,
    };

    public void Click(Selectable control)
    {
        UiSystem.ForceLayout();
        Game.Host.Input.MousePosition = control.RectTransform.WorldRect.Center;
        Game.Host.Input.Press(MouseButton.Left);
        Game.Host.Input.Release(MouseButton.Left);
        Game.Host.Step();
    }

    /// <summary>Runs until the full-screen ad on screen has gone, closing a house ad once its close button shows.</summary>
    public void WatchTheAd(float maxSeconds = 12f)
    {
        Game.Host.RunUntil(() =>
        {
            if (IsAdUp && Window.CloseAdButton.GameObject.ActiveInHierarchy)
            {
                Click(Window.CloseAdButton);
            }

            return !IsAdUp;
        }, maxSeconds);
    }

    public void Until(Func<bool> condition, float maxSeconds) => Game.Host.RunUntil(condition, maxSeconds);

    public void Dispose() => Game.Dispose();
}
