using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;

namespace Basalt.TooltipSystem;

/// <summary>Hands a screen's tooltip container to the tooltip service when the screen is made.</summary>
public sealed class TooltipHandler : Component
{
    public required RectTransform TooltipParentContainer { get; init; }

    public Camera? CustomUICamera { get; init; }

    protected override void Awake()
    {
        if (Tooltips.Instance is { } service)
        {
            service.SetParent(TooltipParentContainer);
            service.SetUICamera(CustomUICamera);
        }
        else
        {
            Log.Warning($"{Name} has no tooltip service to hand its container to");
        }
    }
}
