using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;

namespace Turnkey.Engine.UI;

/// <summary>
/// The root of a screen-space interface drawn over the 3D view. Its units scale with the screen against a
/// reference resolution, blending between matching the width and matching the height; canvases with a higher
/// sort order draw on top and take the pointer first.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The screen size the interface is designed for.</summary>
    public static readonly Vector2 DefaultReferenceResolution = new(1280f, 720f);

    private int sortOrder;

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>0 scales with the screen's width, 1 with its height, between them a blend of the two.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            sortOrder = value;
            UiSystem.SortCanvases();
        }
    }

    /// <summary>Screen pixels per canvas unit, as of the last layout.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas's own rectangle, covering the screen.</summary>
    public RectTransform RectTransform => GameObject.RequireComponent<RectTransform>();

    /// <summary>The graphics in drawing order as of the last layout: parents before children, earlier siblings first.</summary>
    public IReadOnlyList<Graphic> Graphics => graphics;

    internal readonly List<Graphic> graphics = [];

    internal int RegistrationIndex { get; set; }

    /// <summary>Screen pixels per canvas unit for a screen of the given size.</summary>
    public float ScaleFor(Vector2 screenSize)
    {
        var logWidth = MathF.Log2(screenSize.X / ReferenceResolution.X);
        var logHeight = MathF.Log2(screenSize.Y / ReferenceResolution.Y);
        var blend = logWidth + (logHeight - logWidth) * Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, blend);
    }

    /// <summary>The canvas's size in its own units.</summary>
    public Vector2 Size => RectTransform.Rect.Size;

    internal void PlaceRoot()
    {
        var screen = new Vector2(Math.Max(1, Screen.Width), Math.Max(1, Screen.Height));
        ScaleFactor = ScaleFor(screen);
        RectTransform.PlaceAsCanvasRoot(screen, ScaleFactor);
    }

    protected internal override void Awake()
    {
        if (GetComponent<RectTransform>() is null)
        {
            GameObject.Add(new RectTransform());
        }
    }

    protected internal override void OnEnable() => UiSystem.AddCanvas(this);

    protected internal override void OnDisable() => UiSystem.RemoveCanvas(this);
}
