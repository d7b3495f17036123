/*
 * Builds the pill under the HUD's top left corner and hands back two components of the same
 * object: the Button as the result and the fade animator through the out parameter. No click
 * listener is attached here, so the caller connects the button to what it opens.
 */
using System.Numerics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.UI;

namespace Turnkey.Content.Screens.Progress;

/// <summary>The HUD's buildings button, beside the targets button under the money: a dark pill with a building and its word.</summary>
public static class BuildingsButtonScreen
{
    private const float Inset = 24f;
    /// <summary>
    /// Clears the row above: 24 + 56 + 12 = 92 units down from the top edge.
    /// </summary>
    private const float Top = Inset + 56f + 12f;

    /// <summary>Right of the targets button.</summary>
    private const float Left = Inset + 150f + 12f;
    private const float Width = 170f;
    private const float Height = 48f;
    private const float IconSize = 28f;
    private const float IconInset = 14f;
    /// <summary>
    /// Where the caption starts: the icon ends at 14 + 28 = 42, and 8 units of gap follow.
    /// </summary>
    private const float CaptionInset = 50f;

    private static readonly Color32 Pill = ScreenColors.PanelDark with { A = 225 };
    private static readonly ShadowStyle PillShadow = new(ScreenColors.Shadow, new Vector2(0f, -4f), 12f);

    public static Button Build(RectTransform hud, out GUIFadeAnimator fade)
    {
        var topLeft = new Vector2(0f, 1f);
        var rect = hud.CreateChild("Buildings Button").Place(topLeft, topLeft, topLeft, new Vector2(Left, -Top), new Vector2(Width, Height));
        var group = rect.GameObject.Add(new CanvasGroup());
        // The animator works on the CanvasGroup, so background, icon and caption fade as one.
        fade = rect.GameObject.Add(new GUIFadeAlphaAnimator { Config = ProgressScreens.Fade, CanvasGroup = group });
        var background = rect.GameObject.Add(new Image { Color = Pill, CornerRadius = Height / 2f, Shadow = PillShadow });
        var left = new Vector2(0f, 0.5f);
        rect.CreateChild("Icon").Place(left, left, left, new Vector2(IconInset, 0f), new Vector2(IconSize))
            .GameObject.Add(new Image { Sprite = ProgressIcons.Buildings, PreserveAspect = true, RaycastTarget = false });
        var caption = ScreenKit.Title(rect, "Caption", ProgressWords.BuildingsButton.GetLocalizedString(), ScreenKit.BodySize);
        caption.RectTransform.Stretch();
        // Only the left side is inset, which leaves 170 - 50 = 120 units for the caption on its
        // single line.
        caption.RectTransform.OffsetMin = new Vector2(CaptionInset, 0f);
        caption.Wrap = false;
        return rect.GameObject.Add(new Button { TargetGraphic = background, PressedScale = 0.95f });
    }
}
