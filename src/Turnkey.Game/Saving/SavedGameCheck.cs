using Turnkey.Game.Configs;
using Turnkey.Game.Prisoners.Skin;

namespace Turnkey.Game.Saving;

/// <summary>
/// Refuses saved records that cannot be read (a null where a list or text belongs), so a damaged file is set aside
/// instead of loaded, and mends the values of a readable one that cannot be right (a count below zero, a level the
/// prison does not have, a building it no longer has, a look the game does not know), so the rest of it is kept.
/// </summary>
public static class SavedGameCheck
{
    private const string NullList = "a list is null";

    /// <summary>Refuses a record the game cannot read at all: a null where a list, a look or an id belongs.</summary>
    public static GameData Checked(GameData data)
    {
        var prisoners = data.prisoners ?? throw Damaged(NullList);
        var cells = data.cells ?? throw Damaged(NullList);
        var buildings = data.builtBuildingsData ?? throw Damaged(NullList);
        Require(prisoners.TrueForAll(prisoner => prisoner is { Skin: not null }), "a prisoner has no look");
        Require(cells.TrueForAll(cell => cell is { CellId: not null }), "a cell has no id");
        Require(buildings.TrueForAll(building => building is { id: not null }), "a building has no id");
        return data;
    }

    /// <summary>
    /// Mends in place what a readable record holds wrongly, so that the rest of it is kept: a level the prison does
    /// not have, a count below zero, a day before the first, a building the prison no longer has, a look the game
    /// does not know. Gives what was mended, in words, or nothing when the record was sound.
    /// </summary>
    public static List<string> Mend(GameData data, PrisonData prison)
    {
        var mended = new List<string>();
        var levels = prison.LevelDatas.Length;
        if (data.prisonLevel < 0 || data.prisonLevel >= levels)
        {
            mended.Add($"prison level {data.prisonLevel} does not exist");
            data.prisonLevel = Math.Clamp(data.prisonLevel, 0, Math.Max(0, levels - 1));
        }

        if (data.levelNumber < 0)
        {
            mended.Add($"player level {data.levelNumber} does not exist");
            data.levelNumber = 0;
        }

        if (data.currentDay < 1)
        {
            mended.Add($"day {data.currentDay} does not exist");
            data.currentDay = 1;
        }

        if (data.money < 0 || data.currentTokens < 0 || data.nextPrisonerId < 0 || data.prisonersReleased < 0)
        {
            mended.Add("a count is below zero");
            data.money = Math.Max(0, data.money);
            data.currentTokens = Math.Max(0, data.currentTokens);
            data.prisonersReleased = Math.Max(0, data.prisonersReleased);

            // The next id must stay above every id in use, so that no two prisoners ever share one.
            var highest = data.prisoners.Count == 0 ? -1 : data.prisoners.Max(prisoner => prisoner.ID);
            data.nextPrisonerId = Math.Max(data.nextPrisonerId, highest + 1);
        }

        var known = prison.StartedBuildings.Concat(prison.LevelDatas.SelectMany(level => level.BuildingConfigs)).Select(config => config.Id).ToHashSet(StringComparer.Ordinal);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var gone = data.builtBuildingsData.FindAll(building => !known.Contains(building.id) || !seen.Add(building.id));
        if (gone.Count > 0)
        {
            mended.Add($"the prison has no building {string.Join(", ", gone.Select(building => building.id).Distinct(StringComparer.Ordinal))}, or has it twice");
            data.builtBuildingsData.RemoveAll(gone.Contains);
        }

        foreach (var prisoner in data.prisoners)
        {
            if (!prisoner.Skin.IsKnown())
            {
                mended.Add($"prisoner {prisoner.ID} has a look the game does not know");
                prisoner.Skin = PrisonerSkin.RandomStyle();
            }
        }

        return mended;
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
