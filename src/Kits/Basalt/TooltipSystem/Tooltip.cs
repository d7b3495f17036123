using System.Numerics;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Layout;

namespace Basalt.TooltipSystem;

/// <summary>
/// A tooltip on screen: a rectangle with a text and an optional tip arrow, placed beside its target on the side
/// its pivot faces and sized by its size mode.
/// </summary>
public class Tooltip : Component
{
    private static readonly Dictionary<Orientation, float> TipRotationAngle = new()
    {
        [Orientation.Above] = 0f,
        [Orientation.Right] = -90f,
        [Orientation.Below] = -180f,
        [Orientation.Left] = -270f,
    };

    private RectTransform? rectTransform;
    private ContentSizeFitter? sizeFitter;
    private LinearLayoutGroup? layoutGroup;
    private ContentSizeFitter? textSizeFitter;
    private TooltipLook settings;
    private bool useTip = true;

    /// <summary>The text the tooltip shows; optional.</summary>
    public Text? TextObject { get; init; }

    /// <summary>The tip arrow; optional.</summary>
    public RectTransform? Tip { get; init; }

    public TooltipLook DefaultSettings { get; init; }

    public float TipLength { get; private set; }

    public RectTransform? Target { get; private set; }

    public Vector2 Pivot { get; private set; }

    public RectTransform RectTransform => rectTransform ??= GameObject.RequireComponent<RectTransform>();

    public AutoSizeSettings AutoSize
    {
        get => settings.Autosize;
        set
        {
            settings.Autosize = value;
            ReCalculateSize();
        }
    }

    public float TextSize
    {
        get => settings.TextSize;
        set
        {
            settings.TextSize = value;
            ReCalculateSize();
        }
    }

    public Vector2 Size
    {
        get => settings.Size;
        set
        {
            settings.Size = value;
            ReCalculateSize();
        }
    }

    public float OffsetTarget
    {
        get => settings.TargetOffset;
        set
        {
            settings.TargetOffset = value;
            RecalculatePosition();
        }
    }

    public float OffsetScreen
    {
        get => settings.ScreenOffset;
        set
        {
            settings.ScreenOffset = value;
            RecalculatePosition();
        }
    }

    /// <summary>Whether the tip arrow points at the target; a tooltip without a tip never uses one.</summary>
    public bool UseTip
    {
        get => useTip;
        set
        {
            if (Tip is null)
            {
                Log.Warning("Tooltip doesn't have tip. \"UseTip\" set to false.");
                useTip = false;
                TipLength = 0f;
                return;
            }

            useTip = value;
            var height = Tip.Rect.Height > 0f ? Tip.Rect.Height : Tip.SizeDelta.Y;
            TipLength = height * Tip.Pivot.Y;
        }
    }

    /// <summary>Starts with the look the template set.</summary>
    public virtual void Initialize()
    {
        settings = DefaultSettings;
        ReCalculateSize();
    }

    public virtual void SetText(string text)
    {
        if (TextObject is not null)
        {
            TextObject.Value = text;
        }

        RecalculatePosition();
    }

    public virtual void SetTarget(RectTransform target)
    {
        Target = target;
        RecalculatePosition();
    }

    /// <summary>Sets the point on the tooltip's edge that faces its target; a pivot off the edges is refused.</summary>
    public void SetPivot(Vector2 pivot)
    {
        if (!Tooltips.IsPivotValid(pivot))
        {
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Wrong pivot ${0}!", pivot));
            return;
        }

        Pivot = pivot;
        RectTransform.Pivot = pivot;
        RecalculatePosition();
    }

    public virtual void ReCalculateSize()
    {
        switch (settings.Autosize)
        {
            case AutoSizeSettings.None:
                Arrange(childControl: true, bestFit: false, ownFitter: false, textFitter: true);
                RectTransform.SizeDelta = settings.Size;
                SetFontSize();
                break;
            case AutoSizeSettings.RectSize:
                Arrange(childControl: false, bestFit: false, ownFitter: true, textFitter: true);
                SetFontSize();
                break;
            case AutoSizeSettings.TextSize:
                Arrange(childControl: true, bestFit: true, ownFitter: false, textFitter: false);
                RectTransform.SizeDelta = settings.Size;
                break;
            case AutoSizeSettings.Custom:
                break;
        }
    }

    public virtual void RecalculatePosition()
    {
        if (!Tooltips.IsPivotValid(Pivot) || Target is not { } target || RectTransform.Parent is not { } parent)
        {
            return;
        }

        var onVerticalEdge = Pivot.X is 0f or 1f;
        var onHorizontalEdge = Pivot.Y is 0f or 1f;
        var distance = settings.TargetOffset + TipLength;
        var offset = new Vector2(
            onVerticalEdge ? (Pivot.X == 1f ? -distance : distance) : 0f,
            onHorizontalEdge ? (Pivot.Y == 1f ? -distance : distance) : 0f);

        if (useTip && Tip is not null)
        {
            Tooltips.TryPivotToOrientation(Pivot, out var orientation);
            Tip.Transform.LocalEulerAngles = new Vector3(0f, 0f, TipRotationAngle[orientation]);
            Tip.AnchorMin = Pivot;
            Tip.AnchorMax = Pivot;
            Tip.AnchoredPosition = Vector2.Zero;
        }

        RectTransform.AnchoredPosition = CentreIn(target, parent) + offset;
    }

    protected override void Awake()
    {
        rectTransform = GameObject.RequireComponent<RectTransform>();
        sizeFitter = GameObject.GetComponent<ContentSizeFitter>();
        layoutGroup = GameObject.GetComponent<LinearLayoutGroup>();
        UseTip = useTip;
        textSizeFitter = TextObject?.GameObject.GetComponent<ContentSizeFitter>();
        Initialize();
    }

    /// <summary>The centre of the target's rectangle, in the parent's units relative to the parent's pivot.</summary>
    private static Vector2 CentreIn(RectTransform target, RectTransform parent) =>
        parent.ScreenPointToLocalPoint(target.WorldRect.Center, out var centre) ? centre : Vector2.Zero;

    private void Arrange(bool childControl, bool bestFit, bool ownFitter, bool textFitter)
    {
        if (layoutGroup is not null)
        {
            layoutGroup.ChildControlWidth = childControl;
            layoutGroup.ChildControlHeight = childControl;
        }

        if (TextObject is not null)
        {
            TextObject.AutoSize = bestFit;
        }

        if (sizeFitter is not null)
        {
            sizeFitter.Enabled = ownFitter;
        }

        if (textSizeFitter is not null)
        {
            textSizeFitter.Enabled = textFitter;
        }
    }

    private void SetFontSize()
    {
        if (TextObject is not null)
        {
            TextObject.FontSize = (int)settings.TextSize;
        }
    }
}
