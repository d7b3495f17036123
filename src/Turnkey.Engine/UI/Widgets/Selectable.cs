using System.Numerics;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Engine.UI.Events;

namespace Turnkey.Engine.UI.Widgets;

/// <summary>
/// The common part of every control: whether it takes input, and how it looks when hovered, pressed or disabled —
/// a tint over its target graphic and, optionally, a slight shrink while pressed.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>How long the tint takes to change, in real seconds.</summary>
    public const float FadeSeconds = 0.1f;

    private bool interactable = true;
    private float pressedness;

    /// <summary>The graphic that shows the control's state; usually its background.</summary>
    public Graphic? TargetGraphic { get; set; }

    public SelectionColors Colors { get; set; } = SelectionColors.Default;

    /// <summary>The scale while pressed; 1 leaves the size alone.</summary>
    public float PressedScale { get; set; } = 1f;

    public bool Interactable
    {
        get => interactable;
        set => interactable = value;
    }

    /// <summary>Whether the control takes input now: itself interactable and no canvas group above forbidding it.</summary>
    public bool IsInteractable() => interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    public RectTransform RectTransform => GameObject.RequireComponent<RectTransform>();

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            IsPressed = true;
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData) => IsPressed = false;

    public virtual void OnPointerEnter(PointerEventData eventData) => IsHovered = true;

    public virtual void OnPointerExit(PointerEventData eventData) => IsHovered = false;

    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnDisable()
    {
        IsPressed = false;
        IsHovered = false;
        ApplyLook(instant: true);
    }

    protected internal override void Update() => ApplyLook(instant: false);

    private Color32 StateTint()
    {
        if (!IsInteractable())
        {
            return Colors.Disabled;
        }

        return IsPressed ? Colors.Pressed : IsHovered ? Colors.Highlighted : Colors.Normal;
    }

    private void ApplyLook(bool instant)
    {
        var step = instant ? 1f : MathUtil.Clamp01(Time.UnscaledDeltaTime / FadeSeconds);
        if (TargetGraphic is { } graphic)
        {
            var target = StateTint();
            var next = Color32.Lerp(graphic.Tint, target, step);
            // Rounding can leave a lerp a step short of its target for ever; the last step snaps.
            graphic.Tint = next == graphic.Tint ? target : next;
        }

        if (PressedScale != 1f)
        {
            var wanted = IsPressed && IsInteractable() ? 1f : 0f;
            pressedness = instant ? wanted : MathUtil.MoveTowards(pressedness, wanted, step);
            var scale = 1f + (PressedScale - 1f) * pressedness;
            var current = Transform.LocalScale;
            if (current.X != scale || current.Y != scale)
            {
                Transform.LocalScale = new Vector3(scale, scale, current.Z);
            }
        }
    }
}
