using System.Numerics;
using Strivo;
using Strivo.Input.PlayerInput;
using Turnkey.Content.Screens.Purchase;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;

namespace Turnkey.Content.Screens;

/// <summary>The handles of the built touch controls.</summary>
public sealed record TouchControls(GameObject Root, MobilePlayerInputHandler Input)
{
    /// <summary>Where the joystick's ring rests, which the HUD's left column keeps above while the touch controls are up.</summary>
    public RectTransform? StickBase { get; init; }

    /// <summary>The strip under the top corner that a thumb slides along to run, which the left column keeps below.</summary>
    public RectTransform? RunStrip { get; init; }
}

/// <summary>
/// The on-screen controls for touch play: a floating stick on the left, a look field over the right half, a run
/// strip above the stick, clear of the money counter and the targets button in the top left corner, and a jump
/// button at the bottom right. They show only while touch input is chosen.
/// </summary>
public static class TouchControlsScreen
{
    /// <summary>Above the world, below every popover.</summary>
    public const int SortOrder = 10;

    private const float StickDiameter = 220f;
    private const float KnobDiameter = 96f;
    private const float StickMargin = 70f;
    private const float RunStripHeight = 110f;
    private const float JumpDiameter = 132f;
    private const float JumpMargin = 56f;
    private const float CaptionSize = 24f;
    private const float RingWidth = 4f;

    /// <summary>The run strip's touch area reaches this far beyond its pill, above and below.</summary>
    private const float RunStripReach = 10f;

    /// <summary>The gap between the corner's counter and button and the top of the run strip.</summary>
    private const float RunStripGap = 16f;

    /// <summary>From the top of the screen down to the top of the run strip; the stick's area is all below the strip.</summary>
    private const float RunStripTop = PurchaseHudScreen.CornerDepth + RunStripGap;
    private const float RunStripDepth = RunStripHeight + 2f * RunStripReach;

    private static readonly Color32 Glass = new(255, 255, 255, 46);
    private static readonly Color32 Ring = new(255, 255, 255, 170);
    private static readonly Color32 JumpFace = ScreenColors.Accent.WithAlpha(210);
    private static readonly ShadowStyle SoftShadow = new(ScreenColors.Shadow with { A = 80 }, new Vector2(0f, -4f), 10f);

    public static TouchControls Build(Scene scene, PlayerData data)
    {
        var canvas = scene.CreateCanvas("Touch Controls", SortOrder).RectTransform;
        var controls = canvas.CreateChild("Controls").Stretch();

        var stickArea = Field(controls, "Stick Area", Vector2.Zero, new Vector2(0.5f, 1f));
        stickArea.Pivot = new Vector2(0.5f, 0f);
        stickArea.SizeDelta = new Vector2(0f, -(RunStripTop + RunStripDepth));
        var restingPlace = new Vector2(StickMargin + StickDiameter / 2f, StickMargin + StickDiameter / 2f);
        var stickBase = stickArea.CreateChild("Stick Base")
            .Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), restingPlace, new Vector2(StickDiameter));
        // Where the ring rests, kept still while the ring itself follows the thumb, for others to keep clear of.
        var stickRest = stickArea.CreateChild("Stick Rest")
            .Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), restingPlace, new Vector2(StickDiameter));
        var baseImage = stickBase.GameObject.Add(new Image { Sprite = ControlSprites.StickRing });
        baseImage.RaycastTarget = false;
        var knob = stickBase.CreateChild("Stick Knob")
            .Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(KnobDiameter));
        var knobImage = knob.GameObject.Add(new Image { Sprite = ControlSprites.Knob });
        knobImage.RaycastTarget = false;
        var joystick = stickArea.GameObject.Add(new Joystick { JoystickBase = baseImage, Handle = knobImage });

        var lookField = Field(controls, "Look Field", new Vector2(0.5f, 0f), Vector2.One);
        var touchField = lookField.GameObject.Add(new TouchField());

        var runStrip = Field(controls, "Run Strip", new Vector2(0f, 1f), new Vector2(0.5f, 1f));
        runStrip.Pivot = new Vector2(0.5f, 1f);
        runStrip.AnchoredPosition = new Vector2(0f, -RunStripTop);
        runStrip.SizeDelta = new Vector2(0f, RunStripDepth);
        var runLook = runStrip.CreateChild("Run Pill")
            .Place(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(-2f * StickMargin, RunStripHeight));
        var pill = runLook.GameObject.Add(new Image { Color = Glass, CornerRadius = RunStripHeight / 2f, Outline = new OutlineStyle(Ring, RingWidth) });
        pill.RaycastTarget = false;
        Centred(ScreenKit.Title(runLook, "Run Caption", "Slide here to run", CaptionSize));
        var runField = runStrip.GameObject.Add(new RunField());

        var jump = controls.CreateChild("Jump Button").Place(
            new Vector2(1f, 0f),
            new Vector2(1f, 0f),
            new Vector2(0.5f),
            new Vector2(-JumpMargin - JumpDiameter / 2f, JumpMargin + JumpDiameter / 2f),
            new Vector2(JumpDiameter));
        var jumpFace = jump.GameObject.Add(Circle(JumpDiameter, JumpFace, new OutlineStyle(Ring, RingWidth)));
        jumpFace.Shadow = SoftShadow;
        Centred(ScreenKit.Title(jump, "Jump Caption", "Jump", CaptionSize));
        var jumpButton = jump.GameObject.Add(new Button());

        var input = controls.GameObject.Add(new MobilePlayerInputHandler
        {
            PlayerData = data,
            Joystick = joystick,
            RunField = runField,
            TouchField = touchField,
            JumpButton = jumpButton,
        });
        return new TouchControls(canvas.GameObject, input) { StickBase = stickRest, RunStrip = runStrip };
    }

    /// <summary>A caption filling its control, in the middle of it.</summary>
    private static void Centred(Turnkey.Engine.UI.Text caption)
    {
        caption.RectTransform.Stretch();
        caption.Alignment = Turnkey.Engine.Text.HorizontalAlignment.Center;
    }

    /// <summary>An invisible area that takes touches.</summary>
    private static RectTransform Field(RectTransform parent, string name, Vector2 anchorMin, Vector2 anchorMax)
    {
        var rect = parent.CreateChild(name).Place(anchorMin, anchorMax, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        rect.GameObject.Add(new Image { Color = Color32.Clear });
        return rect;
    }

    private static Image Circle(float diameter, Color32 color, OutlineStyle? outline) =>
        new() { Color = color, CornerRadius = diameter / 2f, Outline = outline };
}
