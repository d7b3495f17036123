/*
 * Builds a canvas holding one stretched dark image whose opacity is that of the CanvasGroup on its
 * root. The animator is given that group and a 0.35-second fade, and the returned GUIFadePanel is
 * given the animator.
 */
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;
using Turnkey.Engine.UI;
using Turnkey.Game.Configs.Animation;
using Turnkey.Game.UI;
using Turnkey.Game.UI.Purchase;

namespace Turnkey.Content.Screens.Purchase;

/// <summary>The full-screen fade to deep navy over every other screen, for the cuts of the building cut scene. Starts clear.</summary>
public static class FadePanelScreen
{
    /// <summary>Over everything.</summary>
    public const int SortOrder = 90;

    private static readonly Color32 Night = Color32.Hex("#101723");
    private static readonly FadeAlphaAnimationConfig Fade = new() { Duration = 0.35f, Ease = Ease.InOutQuad };

    public static GUIFadePanel Build(Scene scene)
    {
        var root = scene.CreateCanvas("Fade Panel", SortOrder).RectTransform;
        // An alpha of 0 keeps the cover invisible when the root is first activated, so a fade can
        // begin from clear.
        var group = root.GameObject.Add(new CanvasGroup { Alpha = 0f });
        var animator = root.GameObject.Add(new GUIFadeAlphaAnimator { Config = Fade, CanvasGroup = group });
        root.CreateChild("Cover").Stretch().GameObject.Add(new Image { Color = Night });
        var panel = root.GameObject.Add(new GUIFadePanel { Animator = animator });
        // Switched off after the parts are joined, so an idle panel is not drawn.
        root.GameObject.SetActive(false);
        return panel;
    }
}
