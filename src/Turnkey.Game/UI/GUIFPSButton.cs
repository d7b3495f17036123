using Turnkey.Engine.Scenes;

namespace Turnkey.Game.UI;

/// <summary>One frame-rate choice of the settings popover, with a mark shown while it is the chosen one.</summary>
public sealed class GUIFPSButton : Component
{
    public required GameObject SelectedMark { get; init; }

    public void SetSelected(bool isSelected) => SelectedMark.SetActive(isSelected);
}
