namespace Turnkey.Game.Configs.Dialogue;

/// <summary>What choosing a dialogue option leads to.</summary>
public enum OptionResult
{
    NextDialogueData = 0,
    GameAction = 1,
    CloseDialog = 2,
    AcceptTask = 3,
}
