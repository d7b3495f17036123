/*
 * Builds the touch controls, the settings button and the settings panel as one widget tree for
 * StrivoRig. The constructor goes from the canvas down and makes widgets before the handlers that
 * hold them, ending with Settings, which needs the panel and its sliders. BuildSettingsTuner is a
 * separate step because it borrows the pointer of a PlayerInputTuner, which the rig creates only
 * after these screens. The public points are canvas positions measured from the bottom left, for
 * tests that aim at a control.
 */
using System.Numerics;
using Strivo;
using Strivo.Input;
using Strivo.Input.PlayerInput;
using Strivo.Input.SettingsInput;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;

namespace Turnkey.Tests.Kits.Strivo;

/// <summary>
/// The package's screens on one canvas of 1280 × 720: the touch controls (stick on the left half, look field on
/// the right, run field above the stick, jump button bottom right), the settings button and the settings panel.
/// </summary>
internal sealed class StrivoScreens
{
    /// <summary>
    /// Centre of the stick base. With a size of 200 it covers 100 to 300 on both axes, well inside
    /// the stick area of 640 × 576.
    /// </summary>
    public static readonly Vector2 StickRest = new(200f, 200f);
    public static readonly Vector2 StickSize = new(200f, 200f);
    /// <summary>
    /// Falls in the run field, which spans 0 to 640 across and 576 to 720 up.
    /// </summary>
    public static readonly Vector2 RunFieldCentre = new(320f, 620f);
    public static readonly Vector2 JumpButtonCentre = new(1180f, 100f);
    /// <summary>
    /// Lies in the right half and clear of the jump button, which covers 1120 to 1240 across and 40
    /// to 160 up.
    /// </summary>
    public static readonly Vector2 LookFieldPoint = new(900f, 400f);

    public StrivoScreens(Transform parent, PlayerData data, bool isSaveInputType = true)
    {
        var canvasObject = new GameObject("Canvas", parent);
        canvasObject.Add(new RectTransform());
        canvasObject.Add(new Canvas());
        var canvas = canvasObject.GetComponent<RectTransform>()!;

        var controls = canvas.CreateChild("Touch controls").Stretch();
        // Anchors are fractions of the canvas: half of 1280 and 0.8 of 720 give 640 × 576, and the
        // run field starts where this area ends.
        var stickArea = Area(controls, "Stick area", new Vector2(0f, 0f), new Vector2(0.5f, 0.8f));
        var stickBase = stickArea.CreateChild("Base").Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), StickRest, StickSize);
        var baseImage = stickBase.GameObject.Add(new Image());
        // Anchored to the middle of the base with no offset, so the knob rests at the stick's
        // centre and moves along with the base.
        var knob = stickBase.CreateChild("Knob").Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(80f));
        var knobImage = knob.GameObject.Add(new Image());
        // The joystick sits on the whole area and not on the base, which is only one of the two
        // images it is given.
        Joystick = stickArea.GameObject.Add(new Joystick { JoystickBase = baseImage, Handle = knobImage });

        var look = Area(controls, "Look field", new Vector2(0.5f, 0f), new Vector2(1f, 1f));
        TouchField = look.GameObject.Add(new TouchField());

        var run = Area(controls, "Run field", new Vector2(0f, 0.8f), new Vector2(0.5f, 1f));
        // The image is the transparent one that Area added, so the lookup cannot be null; the
        // outline is what makes the field visible.
        run.GameObject.GetComponent<Image>()!.Outline = new OutlineStyle(Color32.White, 4f);
        RunField = run.GameObject.Add(new RunField());

        var jump = controls.CreateChild("Jump").Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), JumpButtonCentre, new Vector2(120f));
        jump.GameObject.Add(new Image());
        JumpButton = jump.GameObject.Add(new Button());

        // Placed on the parent of all the touch controls, so switching off this handler's object
        // hides them together. The settings button is outside that parent and stays.
        MobileInput = controls.GameObject.Add(new MobilePlayerInputHandler
        {
            PlayerData = data,
            Joystick = Joystick,
            RunField = RunField,
            TouchField = TouchField,
            JumpButton = JumpButton,
        });

        // Anchors and pivot at the top right corner put the button at 1200 to 1280 across and 640
        // to 720 up, over a corner of the look field.
        var settingsButton = canvas.CreateChild("Settings button").Place(Vector2.One, Vector2.One, Vector2.One, Vector2.Zero, new Vector2(80f));
        settingsButton.GameObject.Add(new Image());
        settingsButton.GameObject.Add(new Button());
        MobileSettings = settingsButton.GameObject.Add(new MobileSettingsInputHandler());

        // Zero size between spread anchors means the panel fills them: 384 to 896 across and 216
        // to 504 up.
        Panel = canvas.CreateChild("Settings panel").Place(new Vector2(0.3f), new Vector2(0.7f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero).GameObject;
        Panel.Add(new Image());
        // The panel starts closed; the sliders and the dropdown are added to it while it is
        // inactive.
        Panel.SetActive(false);
        var panelRect = Panel.GetComponent<RectTransform>()!;
        SensitivitySlider = SliderIn(panelRect, "Sensitivity");
        HorizontalSlider = SliderIn(panelRect, "Horizontal smoothing");
        VerticalSlider = SliderIn(panelRect, "Vertical smoothing");
        var dropdown = panelRect.CreateChild("Input kind");
        dropdown.GameObject.Add(new Image());
        InputKind = dropdown.GameObject.Add(new Dropdown());
        // Settings lives on the canvas object, not on the panel, so it stays active while the
        // panel is hidden.
        Settings = canvasObject.Add(new Settings
        {
            SensivitySetup = new SensivitySetup
            {
                SensivitySlider = SensitivitySlider,
                CameraSpeedSmoothHorizontalSlider = HorizontalSlider,
                CameraSpeedSmoothVerticalSlider = VerticalSlider,
            },
            InputTypeSetup = new InputTypeSetup { InputTypeDropdown = InputKind, IsSaveInputType = isSaveInputType },
            SettingsField = Panel,
        });
    }

    public Joystick Joystick { get; }

    public TouchField TouchField { get; }

    public RunField RunField { get; }

    public Button JumpButton { get; }

    public MobilePlayerInputHandler MobileInput { get; }

    public MobileSettingsInputHandler MobileSettings { get; }

    public GameObject Panel { get; }

    public Slider SensitivitySlider { get; }

    public Slider HorizontalSlider { get; }

    public Slider VerticalSlider { get; }

    public Dropdown InputKind { get; }

    public Settings Settings { get; }

    /// <summary>The settings opener, wired to the pointer of the player's input.</summary>
    public SettingsInputTuner BuildSettingsTuner(Transform parent, PlayerInputTuner tuner) =>
        new GameObject("Settings input", parent).Add(new SettingsInputTuner { MobileSettingsInputHandler = MobileSettings, Pointer = tuner.Pointer });

    /// <summary>
    /// Fills the rectangle between its anchors, with no offset or extra size. The clear image gives
    /// the area a graphic without showing anything, and callers may rely on it being there.
    /// </summary>
    private static RectTransform Area(RectTransform parent, string name, Vector2 anchorMin, Vector2 anchorMax)
    {
        var rect = parent.CreateChild(name).Place(anchorMin, anchorMax, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        rect.GameObject.Add(new Image { Color = Color32.Clear });
        return rect;
    }

    /// <summary>
    /// The slider is not placed and keeps its default rectangle, which is enough for tests that set
    /// Value directly instead of dragging.
    /// </summary>
    private static Slider SliderIn(RectTransform parent, string name)
    {
        var rect = parent.CreateChild(name);
        rect.GameObject.Add(new Image());
        return rect.GameObject.Add(new Slider());
    }
}
