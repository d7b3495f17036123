namespace Turnkey.Game.Saving;

/// <summary>
/// Refuses saved records that cannot be right (a null where a list or text belongs, a count below zero, a level
/// the prison does not have, a look the game does not know), so a damaged file is set aside instead of loaded.
/// </summary>
public static class SavedGameCheck
{
    private const string NullList = "a list is null";

    public static GameData Checked(GameData data, int prisonLevelsCount)
    {
        var prisoners = data.prisoners ?? throw Damaged(NullList);
        var cells = data.cells ?? throw Damaged(NullList);
        var buildings = data.builtBuildingsData ?? throw Damaged(NullList);
        Require(data.prisonLevel >= 0 && data.prisonLevel < prisonLevelsCount, $"prison level {data.prisonLevel} does not exist");
        Require(data.levelNumber >= 0, $"player level {data.levelNumber} does not exist");
        Require(data.currentDay >= 1, $"day {data.currentDay} does not exist");
        Require(data.money >= 0 && data.currentTokens >= 0 && data.nextPrisonerId >= 0 && data.prisonersReleased >= 0, "a count is below zero");
        foreach (var prisoner in prisoners)
        {
            var skin = prisoner?.Skin ?? throw Damaged("a prisoner has no look");
            Require(skin.IsKnown(), $"prisoner {prisoner.ID} has a look the game does not know");
        }

        Require(cells.TrueForAll(cell => cell is { CellId: not null }), "a cell has no id");
        Require(buildings.TrueForAll(building => building is { id: not null }), "a building has no id");
        return data;
    }

    public static PrisonDayProgressData Checked(PrisonDayProgressData data)
    {
        var stages = data.StagesId ?? throw Damaged(NullList);
        var prisoners = data.PrisonersDayProgressData ?? throw Damaged(NullList);
        Require(data.PlayerRoomId is not null, "the player's room is null");
        Require(stages.TrueForAll(id => id is not null), "a stage id is null");
        Require(data.CurrentStageIndex >= 0 && data.CurrentStageIndex <= stages.Count, $"stage {data.CurrentStageIndex} does not exist");
        Require(prisoners.TrueForAll(p => p is { RoomId: not null, RegularBehaviorId: not null }), "a prisoner's day is incomplete");
        return data;
    }

    private static InvalidDataException Damaged(string problem) => new(problem);

    private static void Require(bool condition, string problem)
    {
        if (!condition)
        {
            throw Damaged(problem);
        }
    }
}
