namespace Turnkey.Engine.UI;

/// <summary>
/// A sprite, or a solid colour where there is none, filling its rectangle: optionally with rounded corners, a soft
/// drop shadow, an outline, and a partial fill for bars and timers.
/// </summary>
public sealed class Image : Graphic
{
    private Sprite? sprite;
    private float fillAmount = 1f;

    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            if (sprite == value)
            {
                return;
            }

            sprite = value;
            SetLayoutDirty();
        }
    }

    /// <summary>The corner radius in canvas units; clamped to half the shorter side when drawn.</summary>
    public float CornerRadius { get; set; }

    public ShadowStyle? Shadow { get; set; }

    public OutlineStyle? Outline { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>How much of the image shows under <see cref="FillMethod"/>, from 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Fills from the right or top instead of the left or bottom; a radial fill runs anticlockwise.</summary>
    public bool FillReversed { get; set; }

    /// <summary>Keeps the sprite's proportions inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    public override float PreferredWidth => sprite?.Width ?? -1f;

    public override float PreferredHeight => sprite?.Height ?? -1f;
}
