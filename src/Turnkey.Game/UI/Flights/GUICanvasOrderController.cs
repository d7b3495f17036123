using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;

namespace Turnkey.Game.UI.Flights;

/// <summary>
/// Lifts a canvas over every popover while a reward flies out of one into the HUD, and puts it back after.
/// </summary>
public sealed class GUICanvasOrderController : Component
{
    /// <summary>Above every popover and the dialogue.</summary>
    public const int MaxOrder = 90;

    private int? _savedOrder;

    public required Canvas Canvas { get; init; }

    public bool IsRaised => _savedOrder is not null;

    public void SetMaxOrder()
    {
        _savedOrder ??= Canvas.SortOrder;
        Canvas.SortOrder = MaxOrder;
    }

    public void ResetOrder()
    {
        if (_savedOrder is { } order)
        {
            Canvas.SortOrder = order;
            _savedOrder = null;
        }
    }
}
