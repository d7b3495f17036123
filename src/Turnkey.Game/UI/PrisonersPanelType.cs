namespace Turnkey.Game.UI;

/// <summary>Which prisoners a HUD panel lists: those following the guard, or those fighting him.</summary>
public enum PrisonersPanelType
{
    Follow = 0,
    Enemy = 1,
}
