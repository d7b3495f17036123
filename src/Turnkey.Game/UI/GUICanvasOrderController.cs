using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;

namespace Turnkey.Game.UI;

/// <summary>
/// Lifts a canvas over all the others while rewards fly out of it into the HUD, so the coins are seen leaving the
/// popover rather than passing under it, and puts it back to its place afterwards.
/// </summary>
public sealed class GUICanvasOrderController : Component
{
    public required Canvas Canvas { get; init; }

    public required int MaxOrder { get; init; }

    public required int DefaultOrder { get; init; }

    public void SetMaxOrder() => Canvas.SortOrder = MaxOrder;

    public void ResetOrder() => Canvas.SortOrder = DefaultOrder;
}
