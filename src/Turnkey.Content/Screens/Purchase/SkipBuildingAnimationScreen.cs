/*
 * Builds the banner and the confetti shown for a finished purchase, on a canvas of its own. Both
 * hang from one anchor point, so the burst starts at the middle of the banner. Build leaves the
 * root inactive and returns the view, which PurchaseScreens hands to the GUI controller and the
 * buildings GUI.
 */
using System.Numerics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Text;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Particles;
using Turnkey.Game.UI.Purchase;

namespace Turnkey.Content.Screens.Purchase;

/// <summary>
/// The celebration while a bought building goes up: "Built!" in big gold letters high over the view, with a
/// burst of confetti in the game's four colours. Starts hidden.
/// </summary>
public static class SkipBuildingAnimationScreen
{
    /// <summary>Over the HUD, under the popovers and the fade.</summary>
    public const int SortOrder = 40;

    private const float BannerSize = 64f;
    private const float BannerHeight = 90f;
    private const float BannerWidth = 600f;
    private const float BannerHeightFraction = 0.78f;
    private const float BannerOutline = 4f;

    /// <summary>
    /// One shared description, handed to the view beside the particle component; a change here
    /// alters the burst wherever the view plays it.
    /// </summary>
    private static readonly UiParticleEffect Confetti = new()
    {
        Name = "Built Confetti",
        Count = 72,
        Colors = [ScreenColors.Money, ScreenColors.Tokens, ScreenColors.Success, ScreenColors.Danger, Color32.White],
        StartSize = 20f,
        SizeJitter = 0.5f,
        MinSpeed = 420f,
        MaxSpeed = 820f,
        Direction = 90f,
        Spread = 150f,
        Gravity = 900f,
        Drag = 1.6f,
        MinLifetime = 1.4f,
        MaxLifetime = 2.2f,
        FadeFrom = 0.7f,
    };

    public static GUISkipBuildingAnimationView Build(Scene scene)
    {
        var root = scene.CreateCanvas("Building Celebration", SortOrder).RectTransform;
        // A share of the canvas, not a distance, so the height follows the screen: on a canvas
        // 1000 units high the banner's middle sits 780 from the bottom.
        var anchor = new Vector2(0.5f, BannerHeightFraction);
        var banner = ScreenKit.Title(root, "Banner", PurchaseWords.Built.GetLocalizedString(), BannerSize);
        banner.RectTransform.Place(anchor, anchor, new Vector2(0.5f), Vector2.Zero, new Vector2(BannerWidth, BannerHeight));
        banner.Alignment = HorizontalAlignment.Center;
        // Replaces the light text and the 2.5 outline that ScreenKit.Title sets, as letters this
        // large carry a heavier edge.
        banner.Color = ScreenColors.Money;
        banner.Outline = new OutlineStyle(ScreenColors.Outline, BannerOutline);

        var burst = root.CreateChild("Confetti").Place(anchor, anchor, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var particles = burst.GameObject.Add(new UiParticleView());
        var view = root.GameObject.Add(new GUISkipBuildingAnimationView { Particles = particles, Effect = Confetti });
        // The view sits on the root, so deactivating it hides banner and confetti together. It
        // comes last, after the view has its references.
        root.GameObject.SetActive(false);
        return view;
    }
}
