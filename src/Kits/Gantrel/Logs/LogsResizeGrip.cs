using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI.Events;

namespace Gantrel.Logs;

/// <summary>The grip along the bottom of the log window: dragging it resizes the logs widget.</summary>
public sealed class LogsResizeGrip : Component, IDragHandler
{
    public LogsWidget? Widget { get; init; }

    public void OnDrag(PointerEventData eventData) => Widget?.Resize(eventData);
}
