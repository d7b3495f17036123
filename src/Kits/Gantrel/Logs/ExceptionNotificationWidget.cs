using Gantrel.DevPanel;
using Gantrel.DevPanel.Widgets;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Scenes;

namespace Gantrel.Logs;

/// <summary>
/// A small light over the game that comes on when an exception is logged and goes off when the developer panel
/// opens. A line may be logged on any thread; the light changes on the main thread in the next update.
/// </summary>
public sealed class ExceptionNotificationWidget : OverlayWidget, ILogSink
{
    private const string ExceptionWord = "exception";

    private volatile bool exceptionSeen;

    public required GameObject indicator { get; init; }

    /// <summary>The developer panel tells this when it opens (true) or closes (false).</summary>
    public void OnPanelStateChanged(bool open)
    {
        if (open)
        {
            exceptionSeen = false;
            indicator.SetActive(false);
        }
    }

    /// <summary>Notes a logged line; one of kind Exception, or whose text says exception in any case, lights the indicator.</summary>
    public void Notice(string message, LogType type)
    {
        if (type == LogType.Exception || message.Contains(ExceptionWord, StringComparison.OrdinalIgnoreCase))
        {
            exceptionSeen = true;
        }
    }

    void ILogSink.Write(LogLevel level, string message) => Notice(message, LogTypes.FromLevel(level));

    protected override void Start()
    {
        indicator.SetActive(false);
        Log.AddSink(this);
        DevPanel.DevMenu.OnStateChanged += OnPanelStateChanged;
    }

    protected override void Update()
    {
        if (exceptionSeen && !indicator.ActiveSelf)
        {
            indicator.SetActive(true);
        }
    }

    protected override void OnDestroy()
    {
        Log.RemoveSink(this);
        DevPanel.DevMenu.OnStateChanged -= OnPanelStateChanged;
    }
}
