/*
 * Drives interface layout from one shared dirty flag, which MarkLayoutDirty sets and the next
 * LayOut clears by doing a full layout. AddCanvas hooks the input and layout steps into the
 * running loop and registers top-level canvases. For each of them LayOut places the root, then, in
 * a full layout, runs Measure from the leaves up and ArrangeChildren from the root down. Place
 * then walks the tree to set screen rectangles, fading and clipping and to rebuild the canvas's
 * graphics list. Size-change handlers run last, once the canvases are placed.
 */
using System.Numerics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI.Events;
using Turnkey.Engine.UI.Layout;

namespace Turnkey.Engine.UI;

/// <summary>
/// Keeps the live canvases in drawing order and lays them out in the layout phase: sizes and layout groups only
/// when something changed, screen placement, clipping and fading every frame. It joins the running loop when the
/// first canvas is enabled, together with the pointer's event system.
/// </summary>
public static class UiSystem
{
    /// <summary>
    /// The first pass gives rectangles their widths; the second measures again with them, since a
    /// wrapped text's preferred height depends on the width it was given.
    /// </summary>
    private const int LayoutPasses = 2;

    /// <summary>Pointer events come first in the input phase, so that other input systems can ask what the pointer is over.</summary>
    public const int PointerEventsOrder = -1000;

    private static readonly List<Canvas> Canvases = [];
    private static readonly List<RectTransform> Resized = [];
    private static readonly Action<float> LayoutStep = _ => LayOut();
    private static readonly Action<float> InputStep = _ => EventSystem.Process();
    private static EngineLoop? joinedLoop;
    private static bool layoutDirty = true;
    private static int registrations;
    private static Vector2 lastScreen;

    static UiSystem() => EngineStatics.Register(Reset);

    /// <summary>The live canvases, lowest sort order first; among equals, the earlier enabled first.</summary>
    public static IReadOnlyList<Canvas> ActiveCanvases => Canvases;

    /// <summary>Counts full layouts, so tests can see that an unchanged interface is not laid out again.</summary>
    public static int LayoutCount { get; private set; }

    /// <summary>Asks for a full layout before the interface is next drawn or hit.</summary>
    public static void MarkLayoutDirty() => layoutDirty = true;

    /// <summary>Lays out now if anything changed, so rectangles can be read straight after building.</summary>
    public static void ForceLayout() => LayOut();

    internal static void AddCanvas(Canvas canvas)
    {
        JoinLoop();
        if (canvas.Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is not null)
        {
            // A canvas inside another is laid out and drawn as part of it.
            return;
        }

        // Taken afresh at each registration, so a canvas removed and added again goes behind
        // others of the same sort order.
        canvas.RegistrationIndex = registrations++;
        Canvases.Add(canvas);
        SortCanvases();
        layoutDirty = true;
    }

    internal static void RemoveCanvas(Canvas canvas)
    {
        Canvases.Remove(canvas);
        layoutDirty = true;
    }

    internal static void SortCanvases()
    {
        // Insertion sort: stable, and allocation-free for the handful of canvases a game has.
        for (var i = 1; i < Canvases.Count; i++)
        {
            var item = Canvases[i];
            var j = i - 1;
            while (j >= 0 && Compare(Canvases[j], item) > 0)
            {
                Canvases[j + 1] = Canvases[j];
                j--;
            }

            Canvases[j + 1] = item;
        }
    }

    private static int Compare(Canvas a, Canvas b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.RegistrationIndex.CompareTo(b.RegistrationIndex);

    private static void JoinLoop()
    {
        // Without a current loop nothing is joined, and the next canvas added tries again; a loop
        // already joined is not given the steps twice.
        var loop = EngineLoop.Current;
        if (loop is null || loop == joinedLoop)
        {
            return;
        }

        joinedLoop = loop;
        loop.AddSystem(FramePhase.Input, InputStep, PointerEventsOrder);
        loop.AddSystem(FramePhase.Layout, LayoutStep);
    }

    /// <summary>Lays out every canvas: a full layout when something changed, placement every time.</summary>
    internal static void LayOut()
    {
        var screen = new Vector2(Screen.Width, Screen.Height);
        if (screen != lastScreen)
        {
            lastScreen = screen;
            layoutDirty = true;
        }

        // The flag is cleared before the work, so a change made during the layout or by a size
        // handler sets it again and is picked up by the next call.
        var full = layoutDirty;
        layoutDirty = false;
        if (full)
        {
            LayoutCount++;
        }

        foreach (var canvas in Canvases)
        {
            // The root comes first: ArrangeChildren sizes its children from the root's rectangle,
            // and Place does not position a root itself.
            canvas.PlaceRoot();
            var root = canvas.RectTransform;
            if (full)
            {
                for (var pass = 0; pass < LayoutPasses; pass++)
                {
                    Measure(root);
                    ArrangeChildren(root);
                }
            }

            canvas.graphics.Clear();
            Place(canvas, root, 1f, Rect.Infinite, blocks: true, isRoot: true);
        }

        if (full)
        {
            TellResized();
        }
    }

    private static bool HasSizeHandler(RectTransform rect)
    {
        var components = rect.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IRectSizeChangedHandler)
            {
                return true;
            }
        }

        return false;
    }

    private static void TellResized()
    {
        // Goes by index because a handler may call ForceLayout: a full layout inside it tells and
        // clears this same list, and the loop here then simply ends.
        for (var r = 0; r < Resized.Count; r++)
        {
            var rect = Resized[r];
            if (!rect.IsActiveAndEnabled)
            {
                continue;
            }

            var components = rect.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IRectSizeChangedHandler handler && components[i].IsActiveAndEnabled)
                {
                    components[i].Invoke(_ => handler.OnRectSizeChanged(), nameof(IRectSizeChangedHandler.OnRectSizeChanged));
                }
            }
        }

        Resized.Clear();
    }

    /// <summary>
    /// Works from the leaves up, so the children's sizes are known when a parent's layout group is
    /// measured. Inactive children are skipped and keep the sizes of their last measuring.
    /// </summary>
    private static void Measure(RectTransform rect)
    {
        var children = rect.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].GameObject is { ActiveSelf: true } child && child.GetComponent<RectTransform>() is { } childRect)
            {
                Measure(childRect);
            }
        }

        var gameObject = rect.GameObject;
        if (gameObject.GetComponent<LayoutGroup>() is { Enabled: true } group)
        {
            group.Measure();
        }

        // Preferred and flexible sizes start at -1, meaning that no component gave one; the
        // largest offer wins. An element with minimum 20 and no preferred size ends with preferred
        // 20 and flexible 0.
        float minW = 0f, prefW = -1f, flexW = -1f, minH = 0f, prefH = -1f, flexH = -1f;
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutElement { } element and Component { Enabled: true })
            {
                minW = MathF.Max(minW, element.MinWidth);
                prefW = MathF.Max(prefW, element.PreferredWidth);
                flexW = MathF.Max(flexW, element.FlexibleWidth);
                minH = MathF.Max(minH, element.MinHeight);
                prefH = MathF.Max(prefH, element.PreferredHeight);
                flexH = MathF.Max(flexH, element.FlexibleHeight);
            }
        }

        // Overrides replace the gathered sizes, even with smaller ones, and a negative value
        // leaves them alone: preferred 300 with an override of 120 gives 120, but a minimum of 150
        // then lifts it to 150.
        if (gameObject.GetComponent<LayoutElement>() is { Enabled: true } overrides)
        {
            minW = overrides.MinWidth >= 0f ? overrides.MinWidth : minW;
            prefW = overrides.PreferredWidth >= 0f ? overrides.PreferredWidth : prefW;
            flexW = overrides.FlexibleWidth >= 0f ? overrides.FlexibleWidth : flexW;
            minH = overrides.MinHeight >= 0f ? overrides.MinHeight : minH;
            prefH = overrides.PreferredHeight >= 0f ? overrides.PreferredHeight : prefH;
            flexH = overrides.FlexibleHeight >= 0f ? overrides.FlexibleHeight : flexH;
        }

        rect.MinSize = new Vector2(minW, minH);
        rect.PreferredSize = new Vector2(MathF.Max(minW, prefW), MathF.Max(minH, prefH));
        rect.FlexibleSize = new Vector2(MathF.Max(0f, flexW), MathF.Max(0f, flexH));
    }

    private static void ArrangeChildren(RectTransform parent)
    {
        var size = parent.Rect.Size;
        var children = parent.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].GameObject is { ActiveSelf: true } child && child.GetComponent<RectTransform>() is { } childRect)
            {
                Arrange(childRect, size);
            }
        }
    }

    /// <summary>
    /// The order matters: the fitter settles this element's size, the group then works within the
    /// final rectangle, and the children are laid out last, from that size and from what the group
    /// set on them.
    /// </summary>
    private static void Arrange(RectTransform rect, Vector2 parentSize)
    {
        rect.LayOutIn(parentSize);
        if (rect.GameObject.GetComponent<ContentSizeFitter>() is { Enabled: true } fitter)
        {
            var span = (rect.AnchorMax - rect.AnchorMin) * parentSize;
            var delta = rect.SizeDelta;
            delta.X = Fit(fitter.HorizontalFit, rect.MinSize.X, rect.PreferredSize.X, span.X, delta.X);
            delta.Y = Fit(fitter.VerticalFit, rect.MinSize.Y, rect.PreferredSize.Y, span.Y, delta.Y);
            // Sets the size without marking the layout dirty, which would bring on a full layout
            // every frame; the rectangle is then computed again from the new delta.
            rect.SetDrivenSize(delta);
            rect.LayOutIn(parentSize);
        }

        if (rect.GameObject.GetComponent<LayoutGroup>() is { Enabled: true } group)
        {
            group.Arrange();
        }

        // The last reported size starts as NaN, which equals nothing, so the first layout counts
        // as a change. The Contains check keeps an element that changes in both passes from being
        // told twice.
        if (rect.Rect.Size != rect.LastReportedSize)
        {
            rect.LastReportedSize = rect.Rect.Size;
            if (HasSizeHandler(rect) && !Resized.Contains(rect))
            {
                Resized.Add(rect);
            }
        }

        ArrangeChildren(rect);
    }

    /// <summary>
    /// Turns a wanted size into a size delta, since the size is the anchors' span plus the delta:
    /// preferred 180 over a span of 100 gives 80.
    /// </summary>
    private static float Fit(FitMode mode, float min, float preferred, float span, float current) => mode switch
    {
        FitMode.MinSize => min - span,
        FitMode.PreferredSize => preferred - span,
        _ => current,
    };

    /// <summary>
    /// Alpha, clip and blocks are passed by value, so what a group or mask changes reaches its
    /// descendants but not its siblings. Parents are placed before children, whose placement reads
    /// the parent's screen rectangle and scale.
    /// </summary>
    private static void Place(Canvas canvas, RectTransform rect, float alpha, Rect clip, bool blocks, bool isRoot)
    {
        var gameObject = rect.GameObject;
        if (!isRoot)
        {
            var parent = rect.Transform.Parent!.GameObject.GetComponent<RectTransform>()!;
            rect.PlaceOnScreen(parent.WorldRect.Min, parent.WorldScale);
        }

        if (gameObject.GetComponent<CanvasGroup>() is { Enabled: true } group)
        {
            // A group of 0.5 inside another of 0.5 gives 0.25; one that ignores its parents gives
            // 0.5.
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
        }

        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true } graphic)
            {
                graphic.EffectiveAlpha = alpha;
                graphic.ClipRect = clip;
                graphic.GroupsBlockRaycasts = blocks;
                canvas.graphics.Add(graphic);
            }
        }

        // Narrowed only after this element's own graphics took the old clip, so a mask cuts its
        // descendants and not itself.
        if (gameObject.GetComponent<RectMask>() is { Enabled: true })
        {
            clip = clip.Intersect(rect.WorldRect);
        }

        var children = rect.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            // Placement also asks for an enabled rectangle, while measuring and arranging do not:
            // a disabled one still gets a layout, but its whole subtree stays out of the graphics
            // list.
            if (children[i].GameObject is { ActiveSelf: true } child && child.GetComponent<RectTransform>() is { Enabled: true } childRect)
            {
                Place(canvas, childRect, alpha, clip, blocks, isRoot: false);
            }
        }
    }

    /// <summary>
    /// Forgets the joined loop too, so the next canvas added joins whichever loop is current then.
    /// </summary>
    private static void Reset()
    {
        Canvases.Clear();
        Resized.Clear();
        joinedLoop = null;
        layoutDirty = true;
        registrations = 0;
        LayoutCount = 0;
        lastScreen = Vector2.Zero;
    }
}
