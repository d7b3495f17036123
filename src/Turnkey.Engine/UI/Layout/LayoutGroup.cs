using System.Numerics;
using Turnkey.Engine.Scenes;

namespace Turnkey.Engine.UI.Layout;

/// <summary>
/// Places its children automatically inside its rectangle, less padding. Children that are inactive, have no
/// rectangle, or ask to be ignored are left alone.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement
{
    private Padding padding;
    private ChildAlignment childAlignment;

    public Padding Padding
    {
        get => padding;
        set
        {
            padding = value;
            UiSystem.MarkLayoutDirty();
        }
    }

    public ChildAlignment ChildAlignment
    {
        get => childAlignment;
        set
        {
            childAlignment = value;
            UiSystem.MarkLayoutDirty();
        }
    }

    public RectTransform RectTransform => GameObject.RequireComponent<RectTransform>();

    public float MinWidth { get; protected set; }

    public float PreferredWidth { get; protected set; }

    public float FlexibleWidth { get; protected set; } = -1f;

    public float MinHeight { get; protected set; }

    public float PreferredHeight { get; protected set; }

    public float FlexibleHeight { get; protected set; } = -1f;

    /// <summary>Works out this group's own sizes from its children's, which are already measured.</summary>
    internal abstract void Measure();

    /// <summary>Places the children inside this group's laid-out rectangle.</summary>
    internal abstract void Arrange();

    /// <summary>How many children take part in the layout.</summary>
    protected int CountChildren()
    {
        var count = 0;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (ChildAt(i) is not null)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>The rectangle of the child at a transform index when it takes part in the layout, otherwise none.</summary>
    protected RectTransform? ChildAt(int index)
    {
        var child = Transform.Children[index].GameObject;
        if (!child.ActiveSelf || child.GetComponent<RectTransform>() is not { Enabled: true } rect)
        {
            return null;
        }

        return child.GetComponent<LayoutElement>() is { Enabled: true, IgnoreLayout: true } ? null : rect;
    }

    /// <summary>0 for left or bottom, 0.5 for centre, 1 for right or top.</summary>
    protected float AlignmentFraction(Axis axis)
    {
        var index = (int)childAlignment;
        return axis == Axis.Horizontal ? index % 3 * 0.5f : 1f - index / 3 * 0.5f;
    }

    /// <summary>Places a child by its lower left corner relative to this group's lower left corner.</summary>
    protected static void Place(RectTransform child, Vector2 min, Vector2 size)
    {
        child.SetDriven(Vector2.Zero, Vector2.Zero, min + size * child.Pivot, size);
    }

    protected void SetDirty() => UiSystem.MarkLayoutDirty();

    protected internal override void OnEnable() => UiSystem.MarkLayoutDirty();

    protected internal override void OnDisable() => UiSystem.MarkLayoutDirty();
}
