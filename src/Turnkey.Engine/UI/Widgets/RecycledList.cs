using System.Numerics;
using Turnkey.Engine.Scenes;

namespace Turnkey.Engine.UI.Widgets;

/// <summary>
/// A long list in a scroll view that builds only the rows that can show, and reuses them as the list scrolls:
/// thousands of items cost a screenful of rows. Each row is built once by <see cref="BuildRow"/>, which returns
/// how to show an item's index in it.
/// </summary>
public sealed class RecycledList : Component
{
    private const int SpareRows = 1;

    private readonly List<(RectTransform Rect, Action<int> Show, int Index)> rows = [];
    private int count;
    private float lastOffset = float.NaN;
    private float lastViewHeight = float.NaN;

    public required ScrollRect ScrollRect { get; init; }

    /// <summary>The scroll view's content, anchored along the viewport's top edge with its pivot at its top.</summary>
    public required RectTransform Content { get; init; }

    public required float RowHeight { get; init; }

    /// <summary>Builds a row's objects inside the given rectangle and returns how to show an item in it.</summary>
    public required Func<RectTransform, Action<int>> BuildRow { get; init; }

    /// <summary>How many rows have been built, however long the list.</summary>
    public int BuiltRowCount => rows.Count;

    public int Count
    {
        get => count;
        set
        {
            count = Math.Max(0, value);
            Content.SizeDelta = Content.SizeDelta with { Y = count * RowHeight };
            Refresh();
        }
    }

    /// <summary>Shows every visible row again, for when the items changed but not their number.</summary>
    public void Refresh()
    {
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i] = rows[i] with { Index = -1 };
        }

        lastOffset = float.NaN;
        Place();
    }

    protected internal override void LateUpdate() => Place();

    private void Place()
    {
        var viewHeight = (ScrollRect.Viewport ?? ScrollRect.GameObject.RequireComponent<RectTransform>()).Rect.Height;
        var offset = Content.AnchoredPosition.Y;
        if (offset == lastOffset && viewHeight == lastViewHeight)
        {
            return;
        }

        lastOffset = offset;
        lastViewHeight = viewHeight;
        var needed = Math.Min(count, (int)MathF.Ceiling(viewHeight / RowHeight) + SpareRows);
        while (rows.Count < needed)
        {
            var rect = Content.CreateChild($"Row {rows.Count}");
            rect.Place(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, RowHeight));
            rows.Add((rect, BuildRow(rect), -1));
        }

        var first = Math.Clamp((int)MathF.Floor(MathF.Max(0f, offset) / RowHeight), 0, Math.Max(0, count - needed));
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var active = i < needed;
            if (row.Rect.GameObject.ActiveSelf != active)
            {
                row.Rect.GameObject.SetActive(active);
            }

            if (!active)
            {
                continue;
            }

            // Each row keeps the slot its index falls in, so a scroll by one row rebinds one row, not all.
            var index = first + ((i - first) % needed + needed) % needed;
            if (row.Index != index)
            {
                row.Rect.AnchoredPosition = new Vector2(0f, -index * RowHeight);
                row.Show(index);
                rows[i] = row with { Index = index };
            }
        }
    }
}
