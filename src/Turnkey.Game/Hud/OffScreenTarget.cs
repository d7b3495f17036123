using Turnkey.Engine.Hosting;
using Turnkey.Engine.Scenes;

namespace Turnkey.Game.Hud;

/// <summary>
/// The HUD marker of a world object (a marker on screen, an arrow at the edge when it is out of view). Showing or
/// hiding it is announced to the HUD through <see cref="TargetStateChanged"/>, which adds or removes the marker.
/// </summary>
public class OffScreenTarget : Component
{
    static OffScreenTarget() => EngineStatics.Register(Reset);

    /// <summary>Raised with the target and whether its marker is now shown.</summary>
    public static event Action<OffScreenTarget, bool>? TargetStateChanged;

    /// <summary>Whether the arrow at the screen's edge is shown while the object is out of view.</summary>
    public bool ShowOffScreenIndicator { get; set; } = true;

    public bool IsVisible { get; private set; }

    /// <summary>
    /// Whether the marker stays over the object even while it is out of view, held inside the view's frame,
    /// with no arrow; it is not drawn while the object is behind the guard.
    /// </summary>
    public bool AlwaysStayOnScreen { get; init; }

    /// <summary>Whether the marker grows as the guard comes near and shrinks as he goes, between <see cref="MinScale"/> and <see cref="MaxScale"/>.</summary>
    public bool ScalesInPerspective { get; init; }

    public float MinScale { get; init; } = 0.5f;

    public float MaxScale { get; init; } = 1f;

    public void SetVisible(bool isVisible)
    {
        if (isVisible == IsVisible)
        {
            return;
        }

        IsVisible = isVisible;
        TargetStateChanged?.Invoke(this, isVisible);
    }

    private static void Reset() => TargetStateChanged = null;
}
