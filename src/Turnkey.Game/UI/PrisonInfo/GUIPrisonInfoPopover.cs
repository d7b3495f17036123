using Turnkey.Engine.Rendering;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.Configs;
using Turnkey.Game.Core.Pooling;
using Turnkey.Game.Saving;

namespace Turnkey.Game.UI.PrisonInfo;

/// <summary>
/// The prison at a glance, in two tabs: its building programme as a strip of cards with where it stands, and its
/// cells with who sleeps in each. The cards go back to their pool when the popover has closed.
/// </summary>
public sealed class GUIPrisonInfoPopover : GUIPopover
{
    public required Button BuildingsButton { get; init; }

    public required Button CellsButton { get; init; }

    public required GUIBuildingsPanel BuildingsPanel { get; init; }

    public required GUICellsPanel CellsPanel { get; init; }

    public required Color32 SelectedButtonColor { get; init; }

    public required Color32 UnselectedButtonColor { get; init; }

    /// <summary>Whether the cells tab is the one shown.</summary>
    public bool ShowsCells { get; private set; }

    protected override void Awake()
    {
        BuildingsButton.OnClick.AddListener(() => SelectTab(cells: false));
        CellsButton.OnClick.AddListener(() => SelectTab(cells: true));
    }

    public void Init(IReadOnlyList<BuildingConfig> configs, GameObjectPool pool) => BuildingsPanel.Init(configs, pool);

    /// <summary>Fills both tabs: the programme up to <paramref name="currentBuildingIndex"/>, and the cells with their prisoners.</summary>
    public void SetInfo(int currentBuildingIndex, IReadOnlyList<CellData> cellsData, IReadOnlyList<PrisonerData> prisonersData)
    {
        BuildingsPanel.Clear();
        BuildingsPanel.SetInfo(currentBuildingIndex);
        CellsPanel.SetInfo(cellsData, prisonersData);
    }

    public void SelectTab(bool cells)
    {
        ShowsCells = cells;
        BuildingsPanel.GameObject.SetActive(!cells);
        CellsPanel.GameObject.SetActive(cells);
        Paint(BuildingsButton, !cells);
        Paint(CellsButton, cells);
    }

    protected override void OnDisable() => BuildingsPanel.Clear();

    private void Paint(Button button, bool selected)
    {
        if (button.TargetGraphic is Image image)
        {
            image.Color = selected ? SelectedButtonColor : UnselectedButtonColor;
        }
    }
}
