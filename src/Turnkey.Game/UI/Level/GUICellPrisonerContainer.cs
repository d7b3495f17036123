using Turnkey.Engine.Scenes;
using Turnkey.Game.Saving;

namespace Turnkey.Game.UI.Level;

/// <summary>One bed of a cell on the day-complete popover: its prisoner, or an empty place.</summary>
public sealed class GUICellPrisonerContainer : Component
{
    /// <summary>Each prisoner's pay for the day, in coins.</summary>
    public const int DayReward = 5;

    public required GameObject EmptyImage { get; init; }

    public required GUIPrisonerDayCompletedView PrisonerView { get; init; }

    public void SetPrisonerData(PrisonerData prisonerData) => PrisonerView.SetData(prisonerData.Name, prisonerData.DaysLeft, DayReward);

    public void SetHasPrisoner(bool hasPrisoner)
    {
        PrisonerView.GameObject.SetActive(hasPrisoner);
        EmptyImage.SetActive(!hasPrisoner);
    }
}
