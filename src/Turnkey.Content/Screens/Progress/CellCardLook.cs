using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;

namespace Turnkey.Content.Screens.Progress;

/// <summary>Greys a cell's card while the cell is not built, following whether its lock is up.</summary>
public sealed class CellCardLook : Component
{
    public required Image Background { get; init; }

    public required Color32 BuiltColor { get; init; }

    public required Color32 ClosedColor { get; init; }

    public required GameObject Closed { get; init; }

    protected override void LateUpdate() => Background.Color = Closed.ActiveSelf ? ClosedColor : BuiltColor;
}
