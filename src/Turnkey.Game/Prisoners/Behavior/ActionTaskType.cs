namespace Turnkey.Game.Prisoners.Behavior;

/// <summary>The activity a fulfilled yard wish leads to.</summary>
public enum ActionTaskType
{
    Read = 0,
    PlayGuitar = 1,
    HorizontalBars = 2,
    Barbells = 3,
    Boxing = 4,
    Basketball = 5,
}
