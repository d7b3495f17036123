using System.Numerics;
using Gantrel.Logs;

namespace Gantrel.DevPanel.Behaviours;

/// <summary>The "Logs" section: the log window, and the light over the game that tells of a logged exception.</summary>
public sealed class LogsBehaviour : DevMenuBehaviour
{
    public const string SectionName = "Logs";

    public override void SetWidgets()
    {
        Menu.BeginGroup(SectionName);
        Menu.AddWidget<LogsWidget>();
        if (Menu.TryAddOverlayWidget<ExceptionNotificationWidget>(out var light) && light?.RectTransform is not null)
        {
            light.RectTransform.AnchoredPosition = Vector2.Zero;
        }

        Menu.EndGroup();
    }
}
