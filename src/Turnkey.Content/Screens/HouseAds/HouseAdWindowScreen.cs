extern alias MaterialIcons;

using System.Numerics;
using Halvane.Services.Ads;
using MaterialIcons::Material.Icons;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Text;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;

namespace Turnkey.Content.Screens.HouseAds;

/// <summary>The handles of the built house-ad window.</summary>
public sealed record HouseAdWindowParts(FakeAdWindow Window, Button Close, Button Picture, Text Countdown);

/// <summary>
/// The window a house ad is shown in, over everything: the view dimmed almost to black, the poster on a rounded
/// light frame with a soft shadow, and in its top right corner a round dark badge counting the seconds down, which
/// gives way to a red close button; and the network's banner, a strip of icons low in the middle of the view. Both
/// start hidden.
/// </summary>
public static class HouseAdWindowScreen
{
    public const string BannerCanvasName = "Ad Banner";

    /// <summary>Above every popover and the fade panel.</summary>
    public const int SortOrder = 120;

    private const float Margin = 44f;

    /// <summary>Wider at the sides, so a landscape poster fills its frame on the reference canvas.</summary>
    private const float SideMargin = 86f;
    private const float FrameWidth = 10f;
    private const float BadgeSize = 64f;
    private const float BadgeInset = -14f;
    private const float CountdownSize = 30f;
    private const float IconInset = 14f;

    /// <summary>Over the HUD and under the popovers.</summary>
    private const int BannerSortOrder = 45;
    private const float BannerHeight = 50f;
    private const float BannerInset = 6f;
    private const float BannerLift = 8f;
    private const float TagWidth = 34f;
    private const float TagHeight = 18f;
    private const float TagTextSize = 13f;

    private static readonly LocalizedString AdTag = new("House Ads", "Ad Tag");

    private static readonly Color32 Dimming = new(14, 18, 26, 225);

    public static HouseAdWindowParts Build(Scene scene)
    {
        var canvas = scene.CreateCanvas("House Ad Window", SortOrder);
        var root = canvas.RectTransform;
        root.CreateChild("Dimming").Stretch().GameObject.Add(new Image { Color = Dimming });

        var frame = ScreenKit.Panel(root, "Frame").RectTransform.Stretch();
        frame.OffsetMin = new Vector2(SideMargin, Margin);
        frame.OffsetMax = new Vector2(-SideMargin, -Margin);

        var pictureRect = frame.CreateChild("Picture").Stretch();
        pictureRect.OffsetMin = new Vector2(FrameWidth);
        pictureRect.OffsetMax = new Vector2(-FrameWidth);
        var picture = pictureRect.GameObject.Add(new Image { Color = Color32.White, CornerRadius = ScreenKit.PanelRadius - FrameWidth, PreserveAspect = true });
        var pictureButton = pictureRect.GameObject.Add(new Button { TargetGraphic = picture, PressedScale = 0.99f });

        var badge = Corner(frame, "Countdown Badge");
        badge.GameObject.Add(new Image { Color = ScreenColors.PanelDark, CornerRadius = BadgeSize / 2f, Outline = new OutlineStyle(ScreenColors.LightText, 3f) });
        var countdown = ScreenKit.Title(badge, "Seconds", "", CountdownSize);
        countdown.RectTransform.Stretch();
        countdown.Alignment = HorizontalAlignment.Center;

        var close = Corner(frame, "Close");
        var closeBackground = close.GameObject.Add(new Image { Color = ScreenColors.Danger, CornerRadius = BadgeSize / 2f, Outline = new OutlineStyle(ScreenColors.LightText, 3f) });
        var closeButton = close.GameObject.Add(new Button { TargetGraphic = closeBackground, PressedScale = 0.9f });
        var cross = close.CreateChild("Cross").Stretch();
        cross.OffsetMin = new Vector2(IconInset);
        cross.OffsetMax = new Vector2(-IconInset);
        cross.GameObject.Add(new Image { Sprite = CloseIcon.Value, Color = ScreenColors.LightText, RaycastTarget = false, PreserveAspect = true });

        var bannerCanvas = scene.CreateCanvas(BannerCanvasName, BannerSortOrder);
        var bannerRect = bannerCanvas.RectTransform.CreateChild("Banner");
        bannerRect.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, BannerLift), new Vector2(320f, BannerHeight));
        var banner = bannerRect.GameObject.Add(new Image { CornerRadius = ScreenKit.ControlRadius, RaycastTarget = false, Shadow = new ShadowStyle(ScreenColors.Shadow, new Vector2(0f, -3f), 8f) });
        var strip = bannerRect.CreateChild("Icons").Stretch();
        strip.OffsetMin = new Vector2(BannerInset);
        strip.OffsetMax = new Vector2(-BannerInset);
        strip.GameObject.Add(new Image { Sprite = HouseAdPictures.Banner, Color = Color32.White, RaycastTarget = false, PreserveAspect = true });

        // A small tag on its corner says what the strip is.
        var tag = bannerRect.CreateChild("Ad Tag");
        tag.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 0f), new Vector2(BannerInset, -TagHeight / 2f), new Vector2(TagWidth, TagHeight));
        tag.GameObject.Add(new Image { Color = ScreenColors.PanelDark, CornerRadius = TagHeight / 2f, RaycastTarget = false });
        var tagText = ScreenKit.Title(tag, "Words", AdTag.GetLocalizedString(), TagTextSize);
        tagText.RectTransform.Stretch();
        tagText.Alignment = HorizontalAlignment.Center;
        tagText.Wrap = false;
        bannerRect.GameObject.SetActive(false);

        var window = root.GameObject.Add(new FakeAdWindow
        {
            Banner = banner,
            CloseAdButton = closeButton,
            AdImage = picture,
            AdImageButton = pictureButton,
            TimerText = countdown,
            NetworkAdPicture = HouseAdPictures.NetworkAdPicture,
        });
        // Closed until an ad opens it; the banner has a canvas of its own.
        root.GameObject.SetActive(false);
        return new HouseAdWindowParts(window, closeButton, pictureButton, countdown);
    }

    private static readonly Lazy<Sprite> CloseIcon = new(() => HudIcons.Painted("Close", MaterialIconKind.CloseThick));

    private static RectTransform Corner(RectTransform frame, string name)
    {
        var rect = frame.CreateChild(name);
        rect.Place(Vector2.One, Vector2.One, Vector2.One, new Vector2(-BadgeInset), new Vector2(BadgeSize));
        return rect;
    }
}
