using System.Numerics;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;

namespace Gantrel.Performance;

/// <summary>Fits its panel to the part of the screen clear of cut-outs, checking every frame.</summary>
public sealed class SafeArea : Component
{
    public RectTransform? Panel { get; private set; }

    public Rect LastSafeArea { get; private set; } = Rect.Empty;

    /// <summary>The screen's safe area: the host's, or the whole screen.</summary>
    public static Rect ScreenSafeArea => DeviceFacts.SafeArea ?? new Rect(0f, 0f, Screen.Width, Screen.Height);

    public void Refresh()
    {
        var area = ScreenSafeArea;
        if (area != LastSafeArea)
        {
            ApplySafeArea(area);
        }
    }

    public void ApplySafeArea(Rect r)
    {
        if (Panel is null || Screen.Width <= 0 || Screen.Height <= 0)
        {
            return;
        }

        LastSafeArea = r;
        Panel.AnchorMin = new Vector2(r.X / Screen.Width, r.Y / Screen.Height);
        Panel.AnchorMax = new Vector2((r.X + r.Width) / Screen.Width, (r.Y + r.Height) / Screen.Height);
    }

    protected override void Awake()
    {
        Panel = GameObject.GetComponent<RectTransform>();
        Refresh();
    }

    protected override void Update() => Refresh();
}
