namespace Turnkey.Game.Player.Interaction;

/// <summary>How the guard is acting on the world: with his hands, or with the baton while a fight is on.</summary>
public enum PlayerInteractionType
{
    Regular = 0,
    Combat = 1,
}
