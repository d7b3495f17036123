/*
 * Builds one canvas with two independent widgets, a frame-rate pill and a round action button, and
 * returns the component that drives each. Build lays out a widget's images and text first, then
 * adds its component to the widget's own top object and deactivates that object. Callers can
 * therefore reach and switch either widget through the returned component without touching the
 * other. The canvas itself stays active throughout.
 */
extern alias MaterialIcons;

using System.Numerics;
using MaterialIcons::Material.Icons;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Text;
using Turnkey.Engine.UI;
using Turnkey.Game.UI;

namespace Turnkey.Content.Screens.Popovers;

/// <summary>The handles of the developer's HUD parts.</summary>
public sealed record DeveloperHudParts(FPSText FrameRate, DebugActionButton ActionButton);

/// <summary>
/// The HUD's developer parts, both switched off at the start: the frame rate in a small dark pill in the top
/// right corner, and a round hold-to-act button in the lower right corner, under the action buttons' column.
/// </summary>
public static class DeveloperHudScreen
{
    /// <summary>Over the HUD, under the dialogue and the popovers.</summary>
    public const int SortOrder = 25;

    private const float Inset = 24f;
    private const float PillWidth = 96f;
    private const float PillHeight = 40f;
    private const float IconSize = 22f;
    private const float ButtonSize = 84f;
    private const float ButtonBottom = 40f;
    private const float ButtonRight = 40f;

    private static readonly Color32 Pill = ScreenColors.PanelDark with { A = 225 };
    private static readonly ShadowStyle PillShadow = new(ScreenColors.Shadow, new Vector2(0f, -4f), 12f);

    /// <summary>
    /// Lazy, so the icon is painted at the first Build and the same sprite serves later ones.
    /// </summary>
    private static readonly Lazy<Sprite> FrameRateIcon = new(() => HudIcons.Painted("Frame Rate", MaterialIconKind.Speedometer));
    private static readonly Lazy<Sprite> DebugActionIcon = new(() => HudIcons.Painted("Debug Action", MaterialIconKind.BugOutline));

    public static DeveloperHudParts Build(Scene scene)
    {
        var root = scene.CreateCanvas("Developer HUD", SortOrder).RectTransform;

        // Anchors and pivot share the top right corner, so both offsets are negative to move the
        // pill inwards.
        var pill = root.CreateChild("Frame Rate").Place(Vector2.One, Vector2.One, Vector2.One, new Vector2(-Inset, -Inset), new Vector2(PillWidth, PillHeight));
        pill.GameObject.Add(new Image { Color = Pill, CornerRadius = PillHeight / 2f, Shadow = PillShadow, RaycastTarget = false });
        var icon = pill.CreateChild("Icon").Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(IconSize));
        icon.GameObject.Add(new Image { Sprite = FrameRateIcon.Value, Color = ScreenColors.Success, RaycastTarget = false, PreserveAspect = true });
        var text = ScreenKit.Title(pill, "Rate", "", ScreenKit.BodySize);
        text.RectTransform.Stretch();
        // The text starts after the left margin, icon and gap, 12 + 22 + 8 = 42, and ends 12
        // before the right edge, which leaves 96 - 42 - 12 = 42 units for the number.
        text.RectTransform.OffsetMin = new Vector2(12f + IconSize + 8f, 0f);
        text.RectTransform.OffsetMax = new Vector2(-12f, 0f);
        text.Alignment = HorizontalAlignment.Right;
        text.Wrap = false;
        var frameRate = pill.GameObject.Add(new FPSText { Text = text });
        pill.GameObject.SetActive(false);

        var button = root.CreateChild("Debug Action").Place(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-ButtonRight, ButtonBottom), new Vector2(ButtonSize));
        // A radius of half the side, 84 / 2 = 42, turns the square into a circle.
        button.GameObject.Add(new Image { Color = ScreenColors.Danger, CornerRadius = ButtonSize / 2f, Shadow = PillShadow, Outline = new OutlineStyle(ScreenColors.Outline, 3f) });
        var mark = button.CreateChild("Icon").Stretch();
        // Insets of 20 on each side leave the icon 84 - 40 = 44 units square.
        mark.OffsetMin = new Vector2(20f);
        mark.OffsetMax = new Vector2(-20f);
        mark.GameObject.Add(new Image { Sprite = DebugActionIcon.Value, RaycastTarget = false, PreserveAspect = true });
        var action = button.GameObject.Add(new DebugActionButton());
        button.GameObject.SetActive(false);

        return new DeveloperHudParts(frameRate, action);
    }
}
