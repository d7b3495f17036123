namespace Gantrel.Logs;

/// <summary>
/// What the logs widget asks of the view that lists its lines. The view reads the widget's distinct entries and
/// the indices of those to show, builds only the rows that fit, and reuses them.
/// </summary>
public interface ILogListView
{
    /// <summary>Every shown row changed (a filter, a search, a clear).</summary>
    void OnLogEntriesUpdated(bool updateAllVisibleItemContents);

    /// <summary>The count of the collapsed entry at this position of the shown list changed.</summary>
    void OnCollapsedLogEntryAtIndexUpdated(int index);

    void OnViewportHeightChanged();

    void DeselectSelectedLogItem();

    void SelectAndFocusOnLogItemAtIndex(int index);

    void SetCollapseMode(bool collapse);

    void ScrollToBottom();

    /// <summary>The vertical scroll position, 0 at the bottom and 1 at the top.</summary>
    float VerticalNormalizedPosition { get; }

    void SetSnapToBottomButtonVisible(bool visible);

    /// <summary>Brings the scroll position back within the list after the list changed length.</summary>
    void ValidateScrollPosition();

    /// <summary>Shows the three counts by kind.</summary>
    void ShowCounts(int info, int warning, int error);

    void SetVisible(bool visible);

    /// <summary>The window's own rectangle, which the widget keeps clear of a screen cut-out; none before it is built.</summary>
    Turnkey.Engine.UI.RectTransform? LogWindow { get; }

    /// <summary>Whether the search box sits in the top bar rather than above the command line.</summary>
    bool IsSearchbarAtTop { get; }

    /// <summary>Moves the search box to the top bar, or to its own line above the command line, the list making room.</summary>
    void MoveSearchbar(bool toTop);
}
