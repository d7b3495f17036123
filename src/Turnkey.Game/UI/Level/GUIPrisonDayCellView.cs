using Turnkey.Engine.Scenes;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI.Level;

/// <summary>One cell on the day-complete popover: its name and its two beds, or a lock while it is not built.</summary>
public sealed class GUIPrisonDayCellView : Component
{
    public required UiText CellNumberText { get; init; }

    public required GUICellPrisonerContainer Prisoner1Container { get; init; }

    public required GUICellPrisonerContainer Prisoner2Container { get; init; }

    public required GameObject ClosedPanel { get; init; }

    public bool IsBuilt { get; private set; }

    public void SetIsBuilt(bool isBuilt)
    {
        IsBuilt = isBuilt;
        Prisoner1Container.GameObject.SetActive(isBuilt);
        Prisoner2Container.GameObject.SetActive(isBuilt);
        ClosedPanel.SetActive(!isBuilt);
    }

    public void SetCellName(string numberText) => CellNumberText.Value = numberText;
}
