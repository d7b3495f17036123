namespace Turnkey.Game.UI.DayBar;

/// <summary>Hears a point of the day bar tapped.</summary>
public interface IGUIDayStageViewHandler
{
    void DayStageViewSelected(GUIDayStagePointView stageView);
}
