using System.Numerics;
using Merrowpack.Extensions;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;

namespace Turnkey.Game.UI.DayBar;

/// <summary>
/// A row of points joined by segments, centred in its container: one point more than segments. The current
/// segment fills as its part is done; those before it are full and their points done, those after it empty.
/// </summary>
public sealed class GUISegmentedProgressView : Component
{
    public const float DefaultSegmentWidth = 100f;

    private readonly List<GUISegmentPointView> _currentPoints = [];
    private readonly List<GUISegmentView> _currentSegments = [];
    private int _numberOfSegments;
    private int _currentSegmentIndex = -1;

    /// <summary>The parent of every point and segment.</summary>
    public required RectTransform ElementsContainer { get; init; }

    public required Template PointViewPrefab { get; init; }

    public required Template SegmentViewPrefab { get; init; }

    /// <summary>The distance from one point to the next.</summary>
    public float SegmentWidth { get; init; } = DefaultSegmentWidth;

    public int CurrentSegmentIndex => _currentSegmentIndex;

    public GUISegmentPointView[] PointViews => [.. _currentPoints];

    public GUISegmentView[] SegmentViews => [.. _currentSegments];

    public int GetNumberOfSegments() => _numberOfSegments;

    /// <summary>Builds the row afresh: <paramref name="numberOfSegments"/> segments and a point more, the first current.</summary>
    public void SetNumberOfSegments(int numberOfSegments)
    {
        _numberOfSegments = Math.Max(0, numberOfSegments);
        ElementsContainer.Transform.DestroyAllChilds(isImmediate: false);
        _currentPoints.Clear();
        _currentSegments.Clear();
        if (_numberOfSegments == 0)
        {
            _currentSegmentIndex = -1;
            return;
        }

        _currentSegmentIndex = 0;
        var scene = GameObject.Scene ?? throw new InvalidOperationException($"{nameof(GUISegmentedProgressView)} on {Name} is not in a scene");
        for (var i = 0; i < _numberOfSegments; i++)
        {
            _currentSegments.Add(SegmentViewPrefab.Instantiate(scene, ElementsContainer.Transform).RequireComponent<GUISegmentView>());
        }

        for (var i = 0; i <= _numberOfSegments; i++)
        {
            _currentPoints.Add(PointViewPrefab.Instantiate(scene, ElementsContainer.Transform).RequireComponent<GUISegmentPointView>());
        }

        Layout();
        UpdateCurrentPointIndex(0f, false, null);
    }

    /// <summary>Moves the highlight to a point; the one it leaves is done. The segments are left as they are.</summary>
    public void SetCurrentSegment(int currentIndex, bool animated)
    {
        if (_currentSegmentIndex != -1)
        {
            UpdatePointView(_currentSegmentIndex, GUISegmentState.Completed, false);
        }

        _currentSegmentIndex = currentIndex;
        UpdatePointView(currentIndex, GUISegmentState.Current, animated);
    }

    /// <summary>Sets the current index and redraws every point and segment from it, the current one empty.</summary>
    public void SetCurrentSegmentIndex(int currentIndex, bool animated)
    {
        _currentSegmentIndex = currentIndex;
        UpdateCurrentPointIndex(0f, animated, null);
    }

    public void SetCurrentSegmentProgress(float progress, Action? onCompleted, bool animated) =>
        _currentSegments[_currentSegmentIndex].SetProgress(progress, animated, onCompleted);

    public void UpdateCurrentPointIndex(float currentProgress, bool animated, Action? currentCompletion)
    {
        var current = _currentSegmentIndex;
        for (var i = 0; i < _numberOfSegments; i++)
        {
            if (i < current)
            {
                UpdateComponentsAtIndex(i, 1f, GUISegmentState.Completed, false, null);
            }
            else if (i == current)
            {
                UpdateComponentsAtIndex(i, currentProgress, GUISegmentState.Current, animated, currentCompletion);
            }
            else
            {
                UpdateComponentsAtIndex(i, 0f, GUISegmentState.Regular, false, null);
            }
        }

        UpdatePointView(_numberOfSegments, GUISegmentState.Regular, false);
    }

    /// <summary>Every segment full and every point but the last done.</summary>
    public void SetProgressViewCompleted(bool animated)
    {
        for (var i = 0; i < _numberOfSegments; i++)
        {
            UpdateComponentsAtIndex(i, 1f, GUISegmentState.Completed, true, null);
        }

        if (_numberOfSegments > 0)
        {
            UpdatePointView(_numberOfSegments - 1, GUISegmentState.Completed, animated);
        }
    }

    public void UpdateComponentsAtIndex(int index, float progressRatio, GUISegmentState state, bool animated, Action? onCompleted)
    {
        UpdateSegmentView(index, progressRatio, state, animated, onCompleted);
        UpdatePointView(index, state, animated);
    }

    public void UpdateSegmentView(int index, float progressRatio, GUISegmentState state, bool animated, Action? onCompleted)
    {
        var segment = _currentSegments[index];
        segment.SetState(state, animated);
        segment.SetProgress(progressRatio, animated, onCompleted);
    }

    public void UpdatePointView(int index, GUISegmentState state, bool animated) => _currentPoints[index].SetState(state, animated);

    public T? GetPointAtIndex<T>(int index)
        where T : GUISegmentPointView => _currentPoints[index] as T;

    public T? GetSegmentAtIndex<T>(int index)
        where T : GUISegmentView => _currentSegments[index] as T;

    /// <summary>Points <see cref="SegmentWidth"/> apart about the middle, each segment spanning the gap between two.</summary>
    private void Layout()
    {
        var width = SegmentWidth;
        var start = -width * _numberOfSegments / 2f;
        for (var i = 0; i <= _numberOfSegments; i++)
        {
            _currentPoints[i].GameObject.RequireComponent<RectTransform>().AnchoredPosition = new Vector2(start + i * width, 0f);
        }

        for (var j = 0; j < _numberOfSegments; j++)
        {
            var rect = _currentSegments[j].GameObject.RequireComponent<RectTransform>();
            rect.AnchoredPosition = new Vector2(start + width / 2f + j * width, 0f);
            rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
        }
    }
}
