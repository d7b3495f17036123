/*
 * Assembles the HUD's level widget as a tree under a given root and returns the component that
 * drives it. Build works from the outside in: the disc with its fade, then the ring holding the
 * fill, bead and number, and last the GUILevelPanel that receives references to them along with
 * the saved data. ProgressScreens registers the returned fade with the HUD's animator and makes
 * the panel the receiver of the token flight, so both results of Build are needed.
 */
using System.Numerics;
using Merrowpack.UI;
using Turnkey.Content.Screens.Purchase;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Text;
using Turnkey.Engine.UI;
using Turnkey.Game.Saving;
using Turnkey.Game.UI;
using Turnkey.Game.UI.Level;

namespace Turnkey.Content.Screens.Progress;

/// <summary>
/// The HUD's level, beside the money: a dark disc with a blue ring that fills as tokens land, the level number in
/// its middle and a bead riding the ring's leading edge.
/// </summary>
public static class LevelPanelScreen
{
    public const float Inset = 24f;
    public const float PillHeight = 56f;
    public const float PillWidth = PillHeight;

    /// <summary>Right of the money pill, with the gap the corner keeps between its parts.</summary>
    public const float Left = Inset + 200f + 12f;

    private const float RingSize = 50f;
    /// <summary>
    /// The same margin is left on each side: 3 + 50 + 3 makes the 56 of the pill, so ring and disc
    /// share a centre. Change RingSize or PillHeight and this has to follow.
    /// </summary>
    private const float RingInset = 3f;
    private const float BeadSize = 12f;
    private const float NumberSize = 22f;
    private const float PulseScale = 1.12f;
    private const float PulseSeconds = 0.16f;

    private static readonly Color32 Pill = ScreenColors.PanelDark with { A = 225 };
    private static readonly Color32 RingTrack = new(255, 255, 255, 60);
    private static readonly ShadowStyle PillShadow = new(ScreenColors.Shadow, new Vector2(0f, -4f), 12f);

    /// <summary>
    /// The fade goes out separately because the caller must hand it to the HUD's animator; the
    /// panel holds the same instance as PanelAnimator.
    /// </summary>
    public static GUILevelPanel Build(RectTransform root, DataProvider data, out GUIFadeAnimator fade)
    {
        var topLeft = new Vector2(0f, 1f);
        var rect = root.CreateChild("Level Panel").Place(topLeft, topLeft, topLeft, new Vector2(Left, -Inset), new Vector2(PillWidth, PillHeight));
        var group = rect.GameObject.Add(new CanvasGroup());
        fade = rect.GameObject.Add(new GUIFadeAlphaAnimator { Config = ProgressScreens.Fade, CanvasGroup = group });
        rect.GameObject.Add(new Image { Color = Pill, CornerRadius = PillHeight / 2f, Shadow = PillShadow, RaycastTarget = false });

        var left = new Vector2(0f, 0.5f);
        var ring = rect.CreateChild("Ring").Place(left, left, left, new Vector2(RingInset, 0f), new Vector2(RingSize));
        ring.GameObject.Add(new Image { Sprite = ProgressIcons.Ring, Color = RingTrack, RaycastTarget = false });
        // The fill is stretched over the track and uses the same sprite, so the coloured arc
        // covers the pale ring exactly; it starts empty.
        var fill = ring.CreateChild("Fill").Stretch().GameObject.Add(new Image
        {
            Sprite = ProgressIcons.Ring,
            Color = ScreenColors.Tokens,
            FillMethod = FillMethod.Radial,
            FillAmount = 0f,
            RaycastTarget = false,
        });
        var middle = new Vector2(0.5f);
        var bead = ring.CreateChild("Bead").Place(middle, middle, middle, Vector2.Zero, new Vector2(BeadSize));
        bead.GameObject.Add(new Image { Color = ScreenColors.LightText, CornerRadius = BeadSize / 2f, Outline = new OutlineStyle(ScreenColors.Tokens, 2f), RaycastTarget = false });
        var number = ScreenKit.Title(ring, "Number", "1", NumberSize);
        number.RectTransform.Stretch();
        number.Alignment = HorizontalAlignment.Center;
        number.Wrap = false;

        var circle = ring.GameObject.Add(new GUIProgressCircle { ProgressImage = fill, SmallCircle = bead });
        // The pulse sits on the ring, so fill, bead and number scale with it while the disc behind
        // keeps its size.
        var pulse = ring.GameObject.Add(new GUIPulseAnimator { TargetPulseScale = PulseScale, PulseDuration = PulseSeconds });
        return rect.GameObject.Add(new GUILevelPanel
        {
            ProgressFill = circle,
            LevelNumberText = number,
            TokenTransform = ring,
            DataProvider = data,
            Animator = pulse,
            PanelAnimator = fade,
        });
    }
}
