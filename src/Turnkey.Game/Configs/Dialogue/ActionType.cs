namespace Turnkey.Game.Configs.Dialogue;

/// <summary>The game action a dialogue option asks of a prisoner.</summary>
public enum ActionType
{
    None = 0,
    PrisonerGoToCell = 1,
    PrisonerGoToCellsRoom = 2,
    PrisonerGoToRegistryRoom = 3,
    ReleasePrisoner = 4,
}
