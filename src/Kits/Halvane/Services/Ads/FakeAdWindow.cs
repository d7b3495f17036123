using System.Globalization;
using System.Numerics;
using Halvane.StandIns;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;

namespace Halvane.Services.Ads;

/// <summary>
/// The window a house ad is shown in: the picture, a countdown in real time (it runs while the game is frozen),
/// then the close button. Touching the picture follows the store link. The local ad network shows its ads here
/// too, with a countdown and no close button: the network takes them down itself. Content builds the window and
/// wires its parts; the kit only runs it.
/// </summary>
public sealed class FakeAdWindow : Component, IAdScreen
{
    private readonly GameFreeze networkFreeze = new();

    public const float DefaultBlockAdTime = 6f;

    /// <summary>Raised when the window opens (true) and closes (false), so the game can free and take back the pointer.</summary>
    public event Action<bool>? OnShownChanged;

    public HalvaneAdsProvider? HvAdProvider { get; set; }

    public required Button CloseAdButton { get; init; }

    /// <summary>The picture; a button over it follows the link.</summary>
    public required Image AdImage { get; init; }

    public required Button AdImageButton { get; init; }

    public required Text TimerText { get; init; }

    /// <summary>The network's banner: a strip of its own, outside the window, so it shows while the window is closed.</summary>
    public required Image Banner { get; init; }

    public float BlockAdTimeMax { get; init; } = DefaultBlockAdTime;

    /// <summary>A picture for the network's ads, by resource path; none leaves the frame empty.</summary>
    public string NetworkAdPicture { get; init; } = "";

    public float BlockCloseWindowTimer { get; private set; }

    public string ImageUrl { get; private set; } = "";

    protected override void Awake()
    {
        CloseAdButton.OnClick.AddListener(HideFakeAd);
        AdImageButton.OnClick.AddListener(GoToUrl);
    }

    protected override void OnDestroy()
    {
        CloseAdButton.OnClick.RemoveListener(HideFakeAd);
        AdImageButton.OnClick.RemoveListener(GoToUrl);
    }

    public void ShowFakeAd(Sprite gameImage, string url)
    {
        BlockCloseWindowTimer = BlockAdTimeMax;
        AdImage.Sprite = gameImage;
        ImageUrl = url;
        TimerText.GameObject.SetActive(true);
        CloseAdButton.GameObject.SetActive(false);
        ShowCountdown();
        GameObject.SetActive(true);
        OnShownChanged?.Invoke(true);
    }

    public void HideFakeAd()
    {
        if (HvAdProvider is null || HvAdProvider.TryHideAd(AdType.Interstitial, null))
        {
            GameObject.SetActive(false);
            OnShownChanged?.Invoke(false);
        }
    }

    public void GoToUrl() => LocalUrlHandler.Open(ImageUrl);

    public void Present(AdType kind, float seconds)
    {
        // A house ad already up keeps the window; the network's ad is then only timed.
        if (GameObject.ActiveSelf)
        {
            return;
        }

        networkFreeze.Hold();
        BlockCloseWindowTimer = seconds;
        AdImage.Sprite = HalvaneResources.LoadSprite(NetworkAdPicture);
        ImageUrl = "";
        TimerText.GameObject.SetActive(true);
        CloseAdButton.GameObject.SetActive(false);
        ShowCountdown();
        GameObject.SetActive(true);
        OnShownChanged?.Invoke(true);
    }

    public void Dismiss()
    {
        if (!networkFreeze.IsHeld)
        {
            return;
        }

        networkFreeze.Release();
        GameObject.SetActive(false);
        OnShownChanged?.Invoke(false);
    }

    public void ShowBanner(Color32 background, int width)
    {
        Banner.Color = background;
        var rect = Banner.RectTransform;
        if (width > 0)
        {
            rect.AnchorMin = new Vector2(0.5f, 0f);
            rect.AnchorMax = new Vector2(0.5f, 0f);
            rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
        }
        else
        {
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = new Vector2(1f, 0f);
            rect.SizeDelta = new Vector2(0f, rect.SizeDelta.Y);
        }

        Banner.GameObject.SetActive(true);
    }

    public void HideBanner() => Banner.GameObject.SetActive(false);

    protected override void Update()
    {
        if (BlockCloseWindowTimer <= 0f)
        {
            return;
        }

        BlockCloseWindowTimer -= Time.UnscaledDeltaTime;
        ShowCountdown();
    }

    private void ShowCountdown()
    {
        if (BlockCloseWindowTimer <= 0f)
        {
            TimerText.GameObject.SetActive(false);
            CloseAdButton.GameObject.SetActive(!networkFreeze.IsHeld);
            return;
        }

        TimerText.Value = ((int)BlockCloseWindowTimer).ToString(CultureInfo.InvariantCulture);
    }
}
