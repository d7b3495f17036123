using System.Numerics;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Events;

namespace Strivo;

/// <summary>
/// A floating stick for walking: its base jumps to where the finger presses, the knob follows the drag, and the
/// released stick fades. It reports its value, of length at most 1, after each drag and (0, 0) on release.
/// </summary>
public sealed class Joystick : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private const float DefaultTimeToFadeIn = 0.5f;
    private const float DefaultFadingAlpha = 0.4f;
    private const float OpaqueAlpha = 1f;
    private const float FadedOutAlpha = 0.01f;
    private const float ByteMax = 255f;

    private readonly Color32 mainColor = Color32.White;
    private RectTransform? background;
    private RectTransform? ownRect;
    private float mainAlpha = OpaqueAlpha;
    private float currentColorAlpha;
    private bool doFade;
    private float joystickFadingColorAlpha;
    private Vector2 lastSize;

    /// <summary>The stick's value after each drag, and (0, 0) on release.</summary>
    public event Action<Vector2>? OnJoystickDragged;

    /// <summary>The stick's base.</summary>
    public required Image JoystickBase { get; init; }

    /// <summary>The knob, a child of the base.</summary>
    public required Image Handle { get; init; }

    /// <summary>Smoothing time of the fade, seconds.</summary>
    public float TimeToFadeIn { get; init; } = DefaultTimeToFadeIn;

    /// <summary>Keeps the base in place instead of moving it under the finger.</summary>
    public bool FixedJoystick { get; init; }

    public bool FadingJoystick { get; init; } = true;

    /// <summary>The opacity of a released stick, as a share of the full.</summary>
    public float JoystickFadingAlpha { get; init; } = DefaultFadingAlpha;

    /// <summary>The last value of the stick; it keeps its value after a release.</summary>
    public Vector2 InputV { get; private set; }

    /// <summary>Where the base rests, in its parent's units; taken again when the control changes size.</summary>
    public Vector2 StartJostick { get; private set; }

    public bool IsDragActive { get; private set; }

    /// <summary>The current opacity of base and knob.</summary>
    public float Alpha => mainAlpha;

    private RectTransform Background => background ??= JoystickBase.RectTransform;

    public void ChangeJoystickAlpha(float alpha)
    {
        mainAlpha = alpha;
        var color = mainColor.WithAlpha((byte)MathF.Round(Math.Clamp(alpha, 0f, 1f) * ByteMax));
        JoystickBase.Color = color;
        Handle.Color = color;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        IsDragActive = true;
        doFade = false;
        if (!FixedJoystick)
        {
            Background.Position = eventData.Position;
        }

        OnDrag(eventData);
        ChangeJoystickAlpha(OpaqueAlpha);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragActive || !Background.ScreenPointToLocalPoint(eventData.Position, out var local))
        {
            return;
        }

        var size = Background.Rect.Size;
        if (size.X <= 0f || size.Y <= 0f)
        {
            return;
        }

        var value = local / size * 2f;
        InputV = value.LengthSquared() > 1f ? Vector2.Normalize(value) : value;
        Handle.RectTransform.AnchoredPosition = InputV * size / 2f;
        OnJoystickDragged?.Invoke(InputV);
    }

    /// <summary>Lets the stick go as if the finger were lifted; the event is not needed.</summary>
    public void OnPointerUp(PointerEventData? eventData)
    {
        IsDragActive = false;
        doFade = true;
        Background.AnchoredPosition = StartJostick;
        Handle.RectTransform.AnchoredPosition = Vector2.Zero;
        OnJoystickDragged?.Invoke(Vector2.Zero);
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => OnPointerUp(eventData);

    protected override void Awake()
    {
        Handle.Color = mainColor;
        joystickFadingColorAlpha = mainAlpha * JoystickFadingAlpha;
        if (FadingJoystick)
        {
            ChangeJoystickAlpha(joystickFadingColorAlpha);
        }

        ownRect = GetComponent<RectTransform>();
        StartJostick = Background.AnchoredPosition;
        lastSize = OwnSize();
    }

    protected override void Update()
    {
        var size = OwnSize();
        if (size != lastSize)
        {
            lastSize = size;
            StartJostick = Background.AnchoredPosition;
        }

        FadeJoystick();
    }

    private void FadeJoystick()
    {
        if (!doFade)
        {
            return;
        }

        if (mainAlpha <= FadedOutAlpha || !FadingJoystick)
        {
            Background.AnchoredPosition = StartJostick;
            return;
        }

        var alpha = MathUtil.SmoothDamp(mainAlpha, joystickFadingColorAlpha, ref currentColorAlpha, TimeToFadeIn, Time.DeltaTime);
        ChangeJoystickAlpha(alpha);
    }

    private Vector2 OwnSize() => ownRect?.Rect.Size ?? Vector2.Zero;
}
