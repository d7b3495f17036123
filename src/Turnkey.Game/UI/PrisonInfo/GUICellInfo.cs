using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Game.Saving;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI.PrisonInfo;

/// <summary>A cell's card: who sleeps in its two beds, a placeholder for a bed that is empty or whose man has not been admitted.</summary>
public sealed class GUICellInfo : Component
{
    public required UiText CellName { get; init; }

    public required GameObject PrisonerInfoPanel { get; init; }

    public required GameObject FirstPrisonerPlaceholder { get; init; }

    public required GameObject SecondPrisonerPlaceholder { get; init; }

    public required GUIPrisonerInfo FirstPrisonerInfo { get; init; }

    public required GUIPrisonerInfo SecondPrisonerInfo { get; init; }

    public required Image BackgroundImage { get; init; }

    public required Color32 FilledColor { get; init; }

    public required Color32 EmptyColor { get; init; }

    /// <summary>What a card with no cell behind it says.</summary>
    public string EmptyName { get; init; } = "";

    /// <summary>Fills the card from the cell's saved record, or shows it empty with none.</summary>
    public void SetData(CellData? data, IReadOnlyList<PrisonerData> prisonersData)
    {
        PrisonerInfoPanel.SetActive(data is not null);
        BackgroundImage.Color = data is null ? EmptyColor : FilledColor;
        if (data is null)
        {
            CellName.Value = EmptyName;
            return;
        }

        CellName.Value = data.CellId;
        Show(FirstPrisonerInfo, FirstPrisonerPlaceholder, data.FirstPrisonerID, prisonersData);
        Show(SecondPrisonerInfo, SecondPrisonerPlaceholder, data.SecondPrisonerID, prisonersData);
    }

    private static void Show(GUIPrisonerInfo info, GameObject placeholder, int id, IReadOnlyList<PrisonerData> prisonersData)
    {
        var prisoner = prisonersData.FirstOrDefault(p => p.ID == id);
        var shown = prisoner is { IsAccepted: true };
        if (shown)
        {
            info.SetPrisonerName(prisoner!.Name);
        }

        info.GameObject.SetActive(shown);
        placeholder.SetActive(!shown);
    }
}
