/*
 * Builds the settings popover once, hidden, and wires its controls to a GUISettingsPopover on the
 * root object. Build stacks the rows in the order they are created, using SliderRow for the three
 * sliders and Choice for the two frame-rate buttons, and these helpers share Row and Caption for
 * the layout. The controls must exist before the popover component, because it takes them as
 * properties, and the listeners come last because they call into it. A SliderReadout on each
 * caption row keeps the printed value in step with its slider.
 */
using System.Globalization;
using System.Numerics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Text;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Layout;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.Configs.Animation;
using Turnkey.Game.UI;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Content.Screens.Popovers;

/// <summary>The handles of the built settings popover.</summary>
public sealed record SettingsPopoverParts(GUISettingsPopover Popover, Button Close, Button Restart, Button Fps30, Button Fps60);

/// <summary>
/// The settings popover: a light panel over a dimmed view with the title, sliders for sound, music and look
/// sensitivity with their values, the two frame-rate choices, a restart button and a close button. It fades in
/// and out and starts hidden.
/// </summary>
public static class SettingsPopoverScreen
{
    /// <summary>Above the touch controls and the HUD.</summary>
    public const int SortOrder = 50;

    /// <summary>Twice the default sensitivity: about 0.36 degrees a pixel with the mouse, 0.3 with a finger.</summary>
    public const float MaxSensitivity = 0.3f;


    private const float PanelWidth = 540f;
    private const float CaptionHeight = 30f;
    private const float SliderHeight = 36f;
    private const float ReadoutWidth = 90f;
    private const float ChoiceWidth = 120f;
    private const float ChoiceSpacing = 14f;
    private const float MarkWidth = 3f;
    private const float PressedScale = 0.95f;
    private const float PercentPerVolume = 100f;

    private static readonly Color32 ChoiceColor = ScreenColors.InkSoft;
    private static readonly ShadowStyle ChoiceShadow = new(ScreenColors.Shadow with { A = 70 }, new Vector2(0f, -3f), 8f);

    /// <summary>
    /// Rows are not centred, so captions can start at the left edge while values and buttons sit at
    /// the right.
    /// </summary>
    private static readonly PopoverLook Look = new()
    {
        Width = PanelWidth,
        CentresRows = false,
    };

    public static SettingsPopoverParts Build(Scene scene)
    {
        var (canvas, root, animator, panel) = ScreenKit.Popover(scene, "Settings Popover", SortOrder, Look);

        ScreenKit.Header(panel, ScreenWords.SettingsTitle.GetLocalizedString());

        var sound = SliderRow(panel, "Sound", ScreenWords.Sound.GetLocalizedString(), 0f, 1f, Percent);
        var music = SliderRow(panel, "Music", ScreenWords.Music.GetLocalizedString(), 0f, 1f, Percent);
        // The upper end here and the MaxSensitivity given to the popover below are the same
        // constant and must stay so, or the slider and the popover would work with different
        // ranges.
        var sensitivity = SliderRow(panel, "Sensitivity", ScreenWords.Sensitivity.GetLocalizedString(), GUISettingsPopover.DefaultMinSensitivity, MaxSensitivity, Hundredths);

        var frameRate = Row(panel, "Frame Rate", ScreenKit.ControlHeight);
        Caption(frameRate, ScreenWords.FrameRate.GetLocalizedString());
        // Choice returns two components of the same object: the Button takes the click, the
        // GUIFPSButton shows whether the rate is selected.
        var (fps30Button, fps30) = Choice(frameRate, "30 FPS", ScreenWords.Fps30.GetLocalizedString());
        var (fps60Button, fps60) = Choice(frameRate, "60 FPS", ScreenWords.Fps60.GetLocalizedString());

        var (restart, _) = ScreenKit.Button(panel, "Restart", ScreenWords.Restart.GetLocalizedString(), ScreenColors.Danger);
        ScreenKit.RowHeight(restart.RectTransform, ScreenKit.ControlHeight);

        var (close, _) = ScreenKit.CloseButton(panel);

        var popover = root.GameObject.Add(new GUISettingsPopover
        {
            PopoverCanvas = canvas,
            Animator = animator,
            MaxSensitivity = MaxSensitivity,
            SoundSlider = sound,
            MusicSlider = music,
            SensitivitySlider = sensitivity,
            Fps30Button = fps30,
            Fps60Button = fps60,
        });
        // The slider's new value is dropped, since the popover holds the sliders and its methods
        // take no argument. The listeners are attached after the sliders got their starting value,
        // so that setup does not reach these handlers.
        sound.OnValueChanged.AddListener(_ => popover.ChangeSoundVolume());
        music.OnValueChanged.AddListener(_ => popover.ChangeMusicVolume());
        sensitivity.OnValueChanged.AddListener(_ => popover.ChangeSensitivity());
        fps30Button.OnClick.AddListener(popover.OnSet30FPS);
        fps60Button.OnClick.AddListener(popover.OnSet60FPS);
        restart.OnClick.AddListener(popover.OnRestart);
        close.OnClick.AddListener(popover.OnHide);

        // Both the root object and its canvas are switched off, so showing the popover means
        // turning both on again.
        root.GameObject.SetActive(false);
        canvas.Enabled = false;
        return new SettingsPopoverParts(popover, close, restart, fps30Button, fps60Button);
    }

    /// <summary>A caption with the value on the right, and the slider under them.</summary>
    private static Slider SliderRow(RectTransform panel, string name, string caption, float min, float max, Func<float, string> format)
    {
        var row = Row(panel, name + " Caption", CaptionHeight);
        Caption(row, caption);
        // The text starts empty because SliderReadout writes it, once when enabled and then
        // whenever the value differs from the one last shown.
        var readout = ScreenKit.Label(row, "Value", "", ScreenKit.BodySize);
        readout.Bold = true;
        readout.Alignment = HorizontalAlignment.Right;
        readout.Wrap = false;
        // A fixed width keeps the caption's space the same while the value grows from "5%" to
        // "100%".
        readout.GameObject.Add(new LayoutElement { PreferredWidth = ReadoutWidth });

        // The slider starts at its minimum, which is only a placeholder until the popover or the
        // player sets a value.
        var slider = ScreenKit.Slider(panel, name + " Slider", min, max, min);
        ScreenKit.RowHeight(slider.RectTransform, SliderHeight);
        row.GameObject.Add(new SliderReadout { Slider = slider, Text = readout, Format = format });
        return slider;
    }

    private static RectTransform Row(RectTransform panel, string name, float height)
    {
        var row = panel.CreateChild(name);
        ScreenKit.RowHeight(row, height);
        // Children get their width from their LayoutElement rather than an equal share, so a
        // flexible caption can push the fixed-width items to the right.
        row.GameObject.Add(new HorizontalLayoutGroup
        {
            Spacing = ChoiceSpacing,
            ChildAlignment = ChildAlignment.MiddleLeft,
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildForceExpandWidth = false,
        });
        return row;
    }

    private static void Caption(RectTransform row, string text)
    {
        var caption = ScreenKit.Label(row, "Caption", text);
        caption.Wrap = false;
        caption.Overflow = TextOverflow.Ellipsis;
        // The caption takes whatever the fixed items leave. In the frame-rate row the buttons and
        // gaps use 120 + 120 + 14 + 14 = 268 units. A minimum of zero lets a long translation
        // shrink to an ellipsis instead of pushing them out.
        caption.GameObject.Add(new LayoutElement { FlexibleWidth = 1f, MinWidth = 0f });
    }

    /// <summary>A grey frame-rate button that turns the accent colour, ringed, while it is the chosen rate.</summary>
    private static (Button Button, GUIFPSButton Choice) Choice(RectTransform row, string name, string caption)
    {
        var rect = row.CreateChild(name);
        rect.GameObject.Add(new LayoutElement { PreferredWidth = ChoiceWidth });
        var background = rect.GameObject.Add(new Image { Color = ChoiceColor, CornerRadius = ScreenKit.ControlRadius, Shadow = ChoiceShadow });
        // The mark is created before the caption so that the caption is drawn over it, and it
        // ignores raycasts so that presses land on the background, the button's target graphic.
        var mark = rect.CreateChild("Selected Mark").Stretch();
        mark.GameObject.Add(new Image
        {
            Color = ScreenColors.Accent,
            CornerRadius = ScreenKit.ControlRadius,
            Outline = new OutlineStyle(ScreenColors.Outline, MarkWidth),
            RaycastTarget = false,
        });
        var text = ScreenKit.Title(rect, "Caption", caption, ScreenKit.BodySize);
        text.RectTransform.Stretch();
        text.Alignment = HorizontalAlignment.Center;
        text.Wrap = false;
        var button = rect.GameObject.Add(new Button { TargetGraphic = background, PressedScale = PressedScale });
        // The mark is handed over as a whole object, so fill and ring appear and vanish together.
        var choice = rect.GameObject.Add(new GUIFPSButton { SelectedMark = mark.GameObject });
        return (button, choice);
    }

    /// <summary>
    /// Rounds to a whole percent, so 0.456 gives "46%". MathF.Round sends exact halves to the even
    /// number, so 0.125 gives "12%".
    /// </summary>
    private static string Percent(float volume) =>
        MathF.Round(volume * PercentPerVolume).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// The invariant culture keeps the decimal point in every language, so 0.3 reads "0.30".
    /// </summary>
    private static string Hundredths(float value) => value.ToString("0.00", CultureInfo.InvariantCulture);
}
