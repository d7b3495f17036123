using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;

namespace Gantrel.DevPanel.Other;

/// <summary>
/// Sits on a dropdown's list template: once the list is made, its own canvas is raised just above the panel's
/// and the handler's work is done, so it removes itself.
/// </summary>
public sealed class DropdownTemplateHandler : Component
{
    protected override void OnEnable()
    {
        if (GetComponent<Canvas>() is not { } canvas)
        {
            return;
        }

        canvas.SortOrder = DevMenuSettings.Instance.SortingOrder + 1;
        Destroy();
    }
}
