using Turnkey.Engine.Scenes;
using Turnkey.Game.Saving;

namespace Turnkey.Game.UI.PrisonInfo;

/// <summary>A card for each of the prison's cells, filled from the saved cells in order; cards past them show empty.</summary>
public sealed class GUICellsPanel : Component
{
    public required IReadOnlyList<GUICellInfo> CellInfos { get; init; }

    public void SetInfo(IReadOnlyList<CellData> cellsData, IReadOnlyList<PrisonerData> prisonersData)
    {
        for (var i = 0; i < CellInfos.Count; i++)
        {
            CellInfos[i].SetData(i < cellsData.Count ? cellsData[i] : null, prisonersData);
        }
    }
}
