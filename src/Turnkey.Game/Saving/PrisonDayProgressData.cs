namespace Turnkey.Game.Saving;

/// <summary>Where the current day stands, saved as "PrisonDayProgressData.json".</summary>
public sealed class PrisonDayProgressData
{
    /// <summary>The room the player starts in when no day has been saved.</summary>
    public const string StartRoomId = "Cells Room";

    /// <summary>Ids of today's stages in order.</summary>
    public List<string> StagesId = [];
    public int CurrentStageIndex;
    public string PlayerRoomId = StartRoomId;
    public List<PrisonerDayProgressData> PrisonersDayProgressData = [];
}
