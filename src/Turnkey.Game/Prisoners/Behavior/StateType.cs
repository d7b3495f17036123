namespace Turnkey.Game.Prisoners.Behavior;

/// <summary>Where a state keeps the prisoner, as the day's tasks ask of him.</summary>
public enum StateType
{
    InCell = 0,
    OnWalk = 1,
    WaitingForAccept = 2,
    Dialogue = 3,
    Fight = 4,
    InKitchen = 5,
}
