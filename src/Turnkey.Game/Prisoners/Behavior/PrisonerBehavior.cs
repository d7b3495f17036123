namespace Turnkey.Game.Prisoners.Behavior;

/// <summary>The three ways a prisoner can be occupied: his day's regular actions, a fight, or a talk with the guard.</summary>
public enum PrisonerBehavior
{
    Regular = 0,
    Combat = 1,
    Dialogue = 2,
}
