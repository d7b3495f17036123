using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;

namespace Gantrel.DevPanel.Other;

/// <summary>
/// The panel's dropdown. The catcher behind its open list is a layer of its own just above the panel's canvas,
/// so that the list and its catcher cover the panel rather than hide beneath it.
/// </summary>
public sealed class CustomDropdown : Dropdown
{
    protected override GameObject CreateBlocker(RectTransform canvasRoot)
    {
        var blocker = base.CreateBlocker(canvasRoot);
        blocker.Transform.SetParent(null, keepWorld: false);
        blocker.Add(new Canvas { SortOrder = DevMenuSettings.Instance.SortingOrder + 1 });
        return blocker;
    }
}
