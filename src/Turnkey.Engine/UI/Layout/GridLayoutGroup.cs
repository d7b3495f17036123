/*
 * Fits children into equally sized cells in two steps: Measure reports the room the grid needs,
 * and Arrange places the children. Both take their column count from Columns and count just the
 * children that ChildAt accepts. Height follows from the rectangle's current width, so the two
 * agree on rows only if Measure sees the width that Arrange will use.
 */
using System.Numerics;

namespace Turnkey.Engine.UI.Layout;

/// <summary>Places its children in cells of one size, row by row from the upper left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 cellSize = new(100f, 100f);
    private Vector2 spacing;
    private GridConstraint constraint;
    private int constraintCount = 2;

    public Vector2 CellSize
    {
        get => cellSize;
        set
        {
            cellSize = value;
            SetDirty();
        }
    }

    public Vector2 Spacing
    {
        get => spacing;
        set
        {
            spacing = value;
            SetDirty();
        }
    }

    public GridConstraint Constraint
    {
        get => constraint;
        set
        {
            constraint = value;
            SetDirty();
        }
    }

    /// <summary>The fixed number of columns or rows.</summary>
    public int ConstraintCount
    {
        get => constraintCount;
        set
        {
            // Columns divides by this value, so it must stay at least 1.
            constraintCount = Math.Max(1, value);
            SetDirty();
        }
    }

    /// <summary>
    /// Only the flexible case reads the width. Fixed rows round up: 7 children in 3 rows need (7 +
    /// 2) / 3 = 3 columns.
    /// </summary>
    private int Columns(int count, float width)
    {
        return constraint switch
        {
            GridConstraint.FixedColumnCount => constraintCount,
            GridConstraint.FixedRowCount => Math.Max(1, (count + constraintCount - 1) / constraintCount),
            _ => Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X))),
        };
    }

    internal override void Measure()
    {
        var count = CountChildren();
        // A flexible grid prefers a near square, so 7 children ask for 3 columns, yet it can
        // shrink to one.
        var preferredColumns = constraint == GridConstraint.Flexible
            ? Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(count)))
            : Columns(count, 0f);
        var minColumns = constraint == GridConstraint.Flexible ? 1 : preferredColumns;
        MinWidth = Padding.Horizontal + minColumns * cellSize.X + (minColumns - 1) * spacing.X;
        PreferredWidth = Padding.Horizontal + preferredColumns * cellSize.X + (preferredColumns - 1) * spacing.X;

        var columns = Columns(count, RectTransform.Rect.Width);
        var rows = Math.Max(1, (count + columns - 1) / columns);
        MinHeight = PreferredHeight = Padding.Vertical + rows * cellSize.Y + (rows - 1) * spacing.Y;
    }

    internal override void Arrange()
    {
        var size = RectTransform.Rect.Size;
        var count = CountChildren();
        // Capping at the child count lets a short single row be aligned by the cells it really
        // fills.
        var columns = Math.Min(Columns(count, size.X), Math.Max(1, count));
        var rows = Math.Max(1, (count + columns - 1) / columns);
        var block = new Vector2(columns * cellSize.X + (columns - 1) * spacing.X, rows * cellSize.Y + (rows - 1) * spacing.Y);
        var free = new Vector2(size.X - Padding.Horizontal, size.Y - Padding.Vertical) - block;
        var left = Padding.Left + free.X * AlignmentFraction(Axis.Horizontal);
        // Y points up and rows run downwards, so top alignment (fraction 1) takes nothing off.
        var top = size.Y - Padding.Top - free.Y * (1f - AlignmentFraction(Axis.Vertical));

        // Counts placed children only, so skipped ones leave no empty cell.
        var index = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (ChildAt(i) is not { } child)
            {
                continue;
            }

            var column = index % columns;
            var row = index / columns;
            var min = new Vector2(left + column * (cellSize.X + spacing.X), top - row * (cellSize.Y + spacing.Y) - cellSize.Y);
            Place(child, min, cellSize);
            index++;
        }
    }
}
