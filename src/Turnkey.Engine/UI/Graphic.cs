using System.Numerics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI.Layout;

namespace Turnkey.Engine.UI;

/// <summary>
/// Something drawn on a canvas: an image or a text. It fills its object's rectangle with its colour, and when it is a
/// raycast target it stops the pointer from reaching what lies beneath.
/// </summary>
public abstract class Graphic : Component, ILayoutElement
{
    private RectTransform? rectTransform;
    private Color32 color = Color32.White;

    public Color32 Color
    {
        get => color;
        set => color = value;
    }

    /// <summary>Whether this graphic takes the pointer; labels inside a button may leave it on, as the button handles the events.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => rectTransform ??= GameObject.RequireComponent<RectTransform>();

    /// <summary>A colour that controls multiply over <see cref="Color"/>, for their normal, hover and pressed looks.</summary>
    public Color32 Tint { get; internal set; } = Color32.White;

    /// <summary>The opacity after every canvas group above, as of the last layout.</summary>
    public float EffectiveAlpha { get; internal set; } = 1f;

    /// <summary>The screen rectangle this graphic is clipped to, as of the last layout.</summary>
    public Rect ClipRect { get; internal set; } = Rect.Infinite;

    /// <summary>Whether the canvas groups above let this graphic stop the pointer.</summary>
    internal bool GroupsBlockRaycasts { get; set; } = true;

    /// <summary>The colour to draw with: colour times tint, with the groups' alpha.</summary>
    public Color32 DrawColor
    {
        get
        {
            var r = color.R * Tint.R / 255;
            var g = color.G * Tint.G / 255;
            var b = color.B * Tint.B / 255;
            var a = color.A * Tint.A / 255f * Math.Clamp(EffectiveAlpha, 0f, 1f);
            return new Color32((byte)r, (byte)g, (byte)b, (byte)MathF.Round(a));
        }
    }

    /// <summary>Whether a screen point falls on this graphic where the pointer can hit it.</summary>
    public virtual bool IsHitBy(Vector2 screenPoint) =>
        RectTransform.WorldRect.Contains(screenPoint) && ClipRect.Contains(screenPoint);

    public virtual float MinWidth => 0f;

    public virtual float PreferredWidth => -1f;

    public virtual float FlexibleWidth => -1f;

    public virtual float MinHeight => 0f;

    public virtual float PreferredHeight => -1f;

    public virtual float FlexibleHeight => -1f;

    /// <summary>Asks for a new layout when this graphic's preferred size changes.</summary>
    protected void SetLayoutDirty() => UiSystem.MarkLayoutDirty();

    protected internal override void OnEnable() => SetLayoutDirty();

    protected internal override void OnDisable() => SetLayoutDirty();
}
