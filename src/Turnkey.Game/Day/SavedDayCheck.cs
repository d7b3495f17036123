using Turnkey.Game.Saving;
using Turnkey.Game.World;

namespace Turnkey.Game.Day;

/// <summary>
/// Refuses a saved day that this prison cannot play on from where it stands: a stage the game does not know, a
/// stage past the day's end, a room the prison does not have, a prisoner the saved game does not hold, or a day
/// under way whose prisoners were not saved with it. Such a day is set aside and the day played from its start.
/// </summary>
public static class SavedDayCheck
{
    public static PrisonDayProgressData Checked(PrisonDayProgressData day, PrisonController prison, DataProvider data)
    {
        foreach (var key in day.StagesId)
        {
            Require(StageKeys.All.Contains(key), $"the stage {key} does not exist");
        }

        var stages = day.StagesId.Count;
        Require(stages == 0 || day.CurrentStageIndex < stages, $"stage {day.CurrentStageIndex} is past the day's {stages} stages");
        Require(day.PlayerRoomId.Length == 0 || prison.FindPrisonRoom(day.PlayerRoomId) is not null, $"the room {day.PlayerRoomId} does not exist");
        foreach (var record in day.PrisonersDayProgressData)
        {
            Require(data.GetPrisonerData(record.PrisonerId) is not null, $"prisoner {record.PrisonerId} does not exist");
            Require(prison.FindPrisonRoom(record.RoomId) is not null, $"the room {record.RoomId} does not exist");
        }

        // Past the morning every prisoner has been saved with the day, so one without a record was lost with it.
        if (stages > 0 && day.CurrentStageIndex > 0)
        {
            foreach (var prisoner in data.GameData.prisoners)
            {
                Require(day.PrisonersDayProgressData.Exists(record => record.PrisonerId == prisoner.ID), $"prisoner {prisoner.ID} has no place in the day");
            }
        }

        return day;
    }

    private static void Require(bool condition, string problem)
    {
        if (!condition)
        {
            throw new InvalidDataException(problem);
        }
    }
}
