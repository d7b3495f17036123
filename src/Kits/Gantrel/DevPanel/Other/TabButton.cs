using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;
using UiText = Turnkey.Engine.UI.Text;

namespace Gantrel.DevPanel.Other;

/// <summary>The button of one tab, with the mark shown while its tab is selected.</summary>
public sealed class TabButton : Component
{
    public required Button Button { get; init; }

    public required GameObject SelectedObject { get; init; }

    public UiText? Caption { get; init; }

    public Image? Icon { get; init; }

    public void SetButtonSelection(bool selected) => SelectedObject.SetActive(selected);
}
