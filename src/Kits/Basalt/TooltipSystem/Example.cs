using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;

namespace Basalt.TooltipSystem;

/// <summary>A sample: on its first frame it shows a tooltip on each side of one target and one at an edge point of another.</summary>
public sealed class Example : Component
{
    public required RectTransform Target1 { get; init; }

    public required RectTransform Target2 { get; init; }

    protected override void Start()
    {
        Tooltips.ShowTooltip("This is a tooltip 1 R.", Target1, new Vector2(0f, 0.5f));
        Tooltips.ShowTooltip("This is a tooltip 2 A.", Target1, new Vector2(0.5f, 0f));
        Tooltips.ShowTooltip("This is a tooltip 3 L.", Target1, new Vector2(1f, 0.5f));
        Tooltips.ShowTooltip("This is a tooltip 4 B.", Target1, new Vector2(0.5f, 1f));
        Tooltips.ShowTooltip("This is a tooltip X.", Target2, new Vector2(0.85f, 1f));
    }
}
