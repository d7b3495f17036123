namespace Turnkey.Game.Saving;

/// <summary>Where one prisoner stands in the day: his room and his regular behaviour.</summary>
public sealed class PrisonerDayProgressData
{
    public int PrisonerId;
    public string RoomId = "";
    public string RegularBehaviorId = "";
}
