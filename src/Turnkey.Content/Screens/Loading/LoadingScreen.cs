/*
 * Builds the whole loading screen in one call and hands its moving parts to a controller. Build
 * lays out the backdrop, card, key, texts and bar as children of one canvas root, then adds a
 * GUILoadingController to that root with the bar image, the percentage text, the fade animator and
 * the name of the scene to load. Nothing here advances the bar or starts the fade; the code only
 * sets the starting state, an empty bar and "0%". The class keeps no state between calls beyond
 * its constants, colours and the shared fade settings.
 */
extern alias MaterialIcons;

using System.Numerics;
using MaterialIcons::Material.Icons;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Text;
using Turnkey.Engine.Tweening;
using Turnkey.Engine.UI;
using Turnkey.Game.Configs.Animation;
using Turnkey.Game.UI;
using Turnkey.Content.Screens.Popovers;
using Turnkey.Game.UI.Loading;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Content.Screens.Loading;

/// <summary>
/// The first screen of a run: the game's name over a deep blue field with a gold key, a line that says what is
/// happening, and a rounded bar that fills with gold beside its percentage. It covers everything and fades away
/// once the prison stands.
/// </summary>
public static class LoadingScreen
{
    /// <summary>Above every other screen of the game.</summary>
    public const int SortOrder = 200;

    /// <summary>Real seconds the bar takes from its loaded share to full once the game is ready.</summary>
    public const float FinishSeconds = 0.5f;

    /// <summary>
    /// The Y values are offsets from the screen's centre, chosen together so the pieces stack
    /// without overlapping: the key spans 60 to 180, the title -20 to 60, the line -68 to -32 and
    /// the progress row -128 to -92. Changing one height or offset means checking its neighbours.
    /// </summary>
    private const float KeySize = 120f;
    private const float KeyY = 120f;
    private const float TitleY = 20f;
    private const float TitleHeight = 80f;
    private const float TitleSize = 72f;
    private const float LineY = -50f;
    private const float LineHeight = 36f;
    private const float BarY = -110f;
    private const float BarWidth = 460f;
    private const float BarHeight = 26f;
    private const float BarInset = 4f;
    private const float PercentWidth = 64f;
    private const float PercentGap = 16f;
    private const float TitleOutline = 4f;
    private const float CardY = 20f;

    private static readonly Color32 Backdrop = Color32.Hex("#243247");
    private static readonly Color32 Card = Color32.Hex("#34496A");
    /// <summary>
    /// With CardY at 20 the card reaches from -170 to 210, which encloses the key at the top and
    /// the progress row at the bottom.
    /// </summary>
    private static readonly Vector2 CardSize = new(620f, 380f);
    private static readonly FadeAlphaAnimationConfig Fade = new() { Duration = 0.45f, Ease = Ease.OutQuad };

    public static GUILoadingController Build(Scene scene, string sceneToLoad)
    {
        var canvas = scene.CreateCanvas("Loading Screen", SortOrder);
        var root = canvas.RectTransform;
        // The group sits on the root so that one alpha covers every child; the animator must be
        // given this same group for the screen to fade as a whole.
        var group = root.GameObject.Add(new CanvasGroup { Alpha = 1f });
        var fade = root.GameObject.Add(new GUIFadeAlphaAnimator { Config = Fade, CanvasGroup = group });

        // The backdrop takes every click, so nothing under the screen is touched while it covers the start.
        root.CreateChild("Backdrop").Stretch().GameObject.Add(new Image { Color = Backdrop });
        var card = ScreenKit.Panel(root, "Card", Card);
        // Only the backdrop is left to catch clicks; the card and the images above it opt out.
        card.RaycastTarget = false;
        card.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, CardY), CardSize);

        var key = root.CreateChild("Key");
        key.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, KeyY), new Vector2(KeySize));
        key.GameObject.Add(new Image { Sprite = HudIcons.Painted("Loading Key", MaterialIconKind.KeyVariant), Color = ScreenColors.Money, PreserveAspect = true, RaycastTarget = false });

        var title = ScreenKit.Title(root, "Title", PopoverWords.GameName.GetLocalizedString(), TitleSize);
        // The anchors run from the left edge to the right, so the zero width in the size means the
        // full width of the root, and only the height is fixed.
        title.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f), new Vector2(0f, TitleY), new Vector2(0f, TitleHeight));
        title.Alignment = HorizontalAlignment.Center;
        title.Outline = new OutlineStyle(ScreenColors.Outline, TitleOutline);

        var line = ScreenKit.Title(root, "Line", PopoverWords.Loading.GetLocalizedString(), ScreenKit.BodySize);
        line.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f), new Vector2(0f, LineY), new Vector2(0f, LineHeight));
        line.Alignment = HorizontalAlignment.Center;

        // The bar and its percentage sit together in the middle.
        var row = root.CreateChild("Progress");
        // The row is 460 + 16 + 64 = 540 wide, so centring it centres the bar and percentage as a
        // pair and leaves 40 on each side within the 620 card. The extra 10 of height gives the
        // text more room than the 26 of the bar.
        row.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, BarY), new Vector2(BarWidth + PercentGap + PercentWidth, BarHeight + 10f));
        var track = row.CreateChild("Track");
        track.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(BarWidth, BarHeight));
        track.GameObject.Add(new Image { Color = ScreenColors.PanelDark, CornerRadius = BarHeight / 2f, Outline = new OutlineStyle(ScreenColors.Outline, 2f), RaycastTarget = false });
        var fill = track.CreateChild("Fill").Stretch();
        // Pulls the fill in by 4 on every side, so the track shows as a rim around it.
        fill.OffsetMin = new Vector2(BarInset);
        fill.OffsetMax = new Vector2(-BarInset);
        var bar = fill.GameObject.Add(new Image
        {
            Color = ScreenColors.Money,
            CornerRadius = (BarHeight / 2f) - BarInset,
            FillMethod = FillMethod.Horizontal,
            FillAmount = 0f,
            RaycastTarget = false,
        });

        var percent = ScreenKit.Title(row, "Percent", "0%", ScreenKit.BodySize);
        percent.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(PercentWidth, BarHeight + 10f));
        // Left alignment in a box fixed to the row's right end keeps the first digit 16 from the
        // bar while the number grows from one digit to three.
        percent.Alignment = HorizontalAlignment.Left;
        percent.Wrap = false;
        percent.Color = ScreenColors.Money;

        return root.GameObject.Add(new GUILoadingController
        {
            ProgressImage = bar,
            ProgressText = percent,
            FadeAnimator = fade,
            SceneName = sceneToLoad,
            LoadingDelay = FinishSeconds,
        });
    }
}
