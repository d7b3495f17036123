using System.Globalization;
using Halvane.StandIns;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;

namespace Halvane.Services.Ads;

/// <summary>
/// The window a house ad is shown in: the picture, a countdown in real time (it runs while the game is frozen),
/// then the close button. Touching the picture follows the store link. Content builds the window and wires its
/// parts; the kit only runs it.
/// </summary>
public sealed class FakeAdWindow : Component
{
    public const float DefaultBlockAdTime = 6f;

    /// <summary>Raised when the window opens (true) and closes (false), so the game can free and take back the pointer.</summary>
    public event Action<bool>? OnShownChanged;

    public HalvaneAdsProvider? HvAdProvider { get; set; }

    public required Button CloseAdButton { get; init; }

    /// <summary>The picture; a button over it follows the link.</summary>
    public required Image AdImage { get; init; }

    public required Button AdImageButton { get; init; }

    public required Text TimerText { get; init; }

    public float BlockAdTimeMax { get; init; } = DefaultBlockAdTime;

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
            CloseAdButton.GameObject.SetActive(true);
            return;
        }

        TimerText.Value = ((int)BlockCloseWindowTimer).ToString(CultureInfo.InvariantCulture);
    }
}
