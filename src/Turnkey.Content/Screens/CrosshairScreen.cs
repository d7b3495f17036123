using System.Numerics;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Game.Player.Interaction;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Content.Screens;

/// <summary>
/// A small dot at the middle of the view, where the guard's aim is, with the name of what he aims at beneath it,
/// so that a player can see what the action key will work.
/// </summary>
public static class CrosshairScreen
{
    /// <summary>Under the touch controls, above the world.</summary>
    public const int SortOrder = 5;

    private const float DotSize = 12f;
    private const float DotRing = 2f;
    private const float LabelGap = 18f;
    private const float LabelWidth = 600f;
    private const float LabelHeight = 36f;
    private const float LabelSize = 24f;

    private static readonly Color32 Dot = new(255, 255, 255, 230);

    /// <summary>Builds the crosshair and returns its canvas, which the HUD fades with its other parts.</summary>
    public static RectTransform Build(Scene scene, ScreenCentreCrosshair crosshair)
    {
        var canvas = scene.CreateCanvas("Crosshair", SortOrder).RectTransform;
        var middle = new Vector2(0.5f);
        var dot = canvas.CreateChild("Dot").Place(middle, middle, middle, Vector2.Zero, new Vector2(DotSize));
        dot.GameObject.Add(new Image
        {
            Color = Dot,
            CornerRadius = DotSize / 2f,
            Outline = new OutlineStyle(ScreenColors.Outline, DotRing),
            RaycastTarget = false,
        });

        var label = ScreenKit.Title(canvas, "Aim Label", "", LabelSize);
        label.RectTransform.Place(middle, middle, new Vector2(0.5f, 1f), new Vector2(0f, -LabelGap), new Vector2(LabelWidth, LabelHeight));
        label.Alignment = Engine.Text.HorizontalAlignment.Center;
        canvas.GameObject.Add(new AimLabel { Crosshair = crosshair, Label = label });
        return canvas;
    }

    /// <summary>Keeps the label under the dot on the name of what is aimed at; writes only when that changes.</summary>
    private sealed class AimLabel : Component
    {
        private LocalizedString shown;

        public required ScreenCentreCrosshair Crosshair { get; init; }

        public required UiText Label { get; init; }

        protected override void LateUpdate()
        {
            var wanted = Crosshair.Icon == InteractionIcon.None ? LocalizedString.Empty : Crosshair.Label;
            if (wanted.Equals(shown))
            {
                return;
            }

            shown = wanted;
            Label.Value = wanted.IsEmpty() ? "" : wanted.GetLocalizedString();
        }
    }
}
