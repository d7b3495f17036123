/*
 * Measures and places children along a main axis and a cross axis, with one set of code for rows
 * and columns. Sizes gives each child's minimum, preferred and flexible size on an axis, and both
 * passes build on it. Measure sums these along the main axis and takes the largest across it.
 * Arrange totals them first, works out how to squeeze or stretch, then walks the children again to
 * place them, so both walks must see the same children and sizes.
 */
using System.Numerics;

namespace Turnkey.Engine.UI.Layout;

/// <summary>
/// Lines its children up along one axis with spacing between them. When it controls the children's size it gives
/// each its preferred size, squeezes towards the minimums when space is short, and shares extra space by the
/// children's flexible sizes; otherwise it keeps their sizes and only places them.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private float spacing;
    private bool childControlWidth = true;
    private bool childControlHeight = true;
    private bool childForceExpandWidth = true;
    private bool childForceExpandHeight = true;

    /// <summary>
    /// Being private protected, this limits subclasses to this assembly; each one fixes the axis
    /// for good.
    /// </summary>
    private protected LinearLayoutGroup(Axis mainAxis) => MainAxis = mainAxis;

    public Axis MainAxis { get; }

    public float Spacing
    {
        get => spacing;
        set
        {
            spacing = value;
            SetDirty();
        }
    }

    public bool ChildControlWidth
    {
        get => childControlWidth;
        set
        {
            childControlWidth = value;
            SetDirty();
        }
    }

    public bool ChildControlHeight
    {
        get => childControlHeight;
        set
        {
            childControlHeight = value;
            SetDirty();
        }
    }

    public bool ChildForceExpandWidth
    {
        get => childForceExpandWidth;
        set
        {
            childForceExpandWidth = value;
            SetDirty();
        }
    }

    public bool ChildForceExpandHeight
    {
        get => childForceExpandHeight;
        set
        {
            childForceExpandHeight = value;
            SetDirty();
        }
    }

    private bool Controls(Axis axis) => axis == Axis.Horizontal ? childControlWidth : childControlHeight;

    private bool Expands(Axis axis) => axis == Axis.Horizontal ? childForceExpandWidth : childForceExpandHeight;

    private float PaddingOn(Axis axis) => axis == Axis.Horizontal ? Padding.Horizontal : Padding.Vertical;

    /// <summary>
    /// Reads one child's sizes on one axis, keeping preferred at or above min and flexible at or
    /// above 0, which the sums and divisions in Arrange rely on.
    /// </summary>
    private void Sizes(RectTransform child, Axis axis, out float min, out float preferred, out float flexible)
    {
        var i = (int)axis;
        if (Controls(axis))
        {
            min = Component(child.MinSize, i);
            preferred = MathF.Max(min, Component(child.PreferredSize, i));
            flexible = MathF.Max(0f, Component(child.FlexibleSize, i));
        }
        else
        {
            // With equal min and preferred, squeezing cannot change a child whose size the group
            // does not control.
            min = preferred = Component(child.RectInParent.Size, i);
            flexible = 0f;
        }

        if (Expands(axis))
        {
            // Expansion applies to uncontrolled children too: their slot grows while they keep
            // their own size.
            flexible = MathF.Max(flexible, 1f);
        }
    }

    /// <summary>
    /// The index is an Axis cast to int, so Horizontal has to be 0.
    /// </summary>
    private static float Component(Vector2 v, int index) => index == 0 ? v.X : v.Y;

    internal override void Measure()
    {
        var cross = MainAxis == Axis.Horizontal ? Axis.Vertical : Axis.Horizontal;
        float mainMin = 0f, mainPreferred = 0f, crossMin = 0f, crossPreferred = 0f;
        var count = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (ChildAt(i) is not { } child)
            {
                continue;
            }

            Sizes(child, MainAxis, out var min, out var preferred, out _);
            mainMin += min;
            mainPreferred += preferred;
            Sizes(child, cross, out var crossChildMin, out var crossChildPreferred, out _);
            crossMin = MathF.Max(crossMin, crossChildMin);
            crossPreferred = MathF.Max(crossPreferred, crossChildPreferred);
            count++;
        }

        // One gap fewer than there are children, and none for an empty group, which then measures
        // as its padding alone.
        var gaps = Math.Max(0, count - 1) * spacing;
        mainMin += gaps + PaddingOn(MainAxis);
        mainPreferred += gaps + PaddingOn(MainAxis);
        crossMin += PaddingOn(cross);
        crossPreferred += PaddingOn(cross);
        if (MainAxis == Axis.Horizontal)
        {
            (MinWidth, PreferredWidth, MinHeight, PreferredHeight) = (mainMin, mainPreferred, crossMin, crossPreferred);
        }
        else
        {
            (MinHeight, PreferredHeight, MinWidth, PreferredWidth) = (mainMin, mainPreferred, crossMin, crossPreferred);
        }
    }

    internal override void Arrange()
    {
        var size = RectTransform.Rect.Size;
        var horizontal = MainAxis == Axis.Horizontal;
        var cross = horizontal ? Axis.Vertical : Axis.Horizontal;
        var mainAvailable = (horizontal ? size.X : size.Y) - PaddingOn(MainAxis);
        var crossAvailable = (horizontal ? size.Y : size.X) - PaddingOn(cross);

        // Totals come first because every child's slot depends on the sums of all of them.
        float sumMin = 0f, sumPreferred = 0f, sumFlexible = 0f;
        var count = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (ChildAt(i) is { } child)
            {
                Sizes(child, MainAxis, out var min, out var preferred, out var flexible);
                sumMin += min;
                sumPreferred += preferred;
                sumFlexible += flexible;
                count++;
            }
        }

        var space = mainAvailable - Math.Max(0, count - 1) * spacing;
        // The share of the way from minimum to preferred that fits: minimums of 100, preferreds of
        // 200 and space 150 give 0.5. Below the minimums it stays 0 and the children overflow.
        // Equal sums skip the division, which would be by zero.
        var squeeze = space < sumPreferred && sumPreferred > sumMin ? Math.Clamp((space - sumMin) / (sumPreferred - sumMin), 0f, 1f) : 1f;
        var extra = MathF.Max(0f, space - sumPreferred);
        var used = space < sumPreferred
            ? sumMin + (sumPreferred - sumMin) * squeeze
            : sumPreferred + (sumFlexible > 0f ? extra : 0f);

        var alignment = AlignmentFraction(MainAxis);
        // Space is left over here only when no child is flexible. The cursor runs from the top in
        // a vertical group while the fraction counts from the bottom, hence the reversal.
        var lead = (space - used) * (horizontal ? alignment : 1f - alignment);
        // Overflowing children start at the leading edge and run out past the far one, whatever
        // the alignment.
        var cursor = MathF.Max(0f, lead);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (ChildAt(i) is not { } child)
            {
                continue;
            }

            Sizes(child, MainAxis, out var min, out var preferred, out var flexible);
            // Extra space is split by flexible share: 90 units between flexible sizes 1 and 2
            // become 30 and 60.
            var slot = space < sumPreferred ? min + (preferred - min) * squeeze : preferred + (sumFlexible > 0f ? extra * flexible / sumFlexible : 0f);
            var childMain = Controls(MainAxis) ? slot : preferred;
            // Aligns a child that keeps its own size within a larger slot; a controlled child
            // fills its slot, so this is 0.
            var inSlot = (slot - childMain) * (horizontal ? alignment : 1f - alignment);

            Sizes(child, cross, out var crossMin, out var crossPreferred, out var crossFlexible);
            // A flexible child fills the cross space, while others stop at their preferred size:
            // with 50 available, min 20 and preferred 30, the results are 50 and 30. The minimum
            // wins even when it overflows, and the inner Max keeps the upper bound from falling
            // below the lower one, which would make Clamp throw.
            var childCross = Controls(cross)
                ? Math.Clamp(crossAvailable, crossMin, MathF.Max(crossMin, crossFlexible > 0f ? crossAvailable : crossPreferred))
                : crossPreferred;
            var crossOffset = (crossAvailable - childCross) * AlignmentFraction(cross);

            Vector2 min2;
            Vector2 size2;
            if (horizontal)
            {
                min2 = new Vector2(Padding.Left + cursor + inSlot, Padding.Bottom + crossOffset);
                size2 = new Vector2(childMain, childCross);
            }
            else
            {
                // Turns the distance from the top into a y-up coordinate; Place wants the lower
                // left corner, so the child's height comes off next.
                var top = size.Y - Padding.Top - cursor - inSlot;
                min2 = new Vector2(Padding.Left + crossOffset, top - childMain);
                size2 = new Vector2(childCross, childMain);
            }

            Place(child, min2, size2);
            // Advances by the slot rather than the child's size, so a child smaller than its slot
            // does not pull the next one closer.
            cursor += slot + spacing;
        }
    }
}
