using Basalt.Services;
using Turnkey.Engine.Input;
using Turnkey.Engine.Rendering;

namespace Gantrel.DevPanel;

/// <summary>
/// How the developer panel looks and how it opens: its canvas order, its colours, and the touch or key gesture.
/// Loaded from the settings resources under its type name, or made with these defaults.
/// </summary>
public sealed class DevMenuSettings : ScriptableSingleton<DevMenuSettings>
{
    public const int DefaultSortingOrder = 31000;
    public const int DefaultMinTouches = 4;
    public const int MaxTouches = 10;

    public int SortingOrder { get; init; } = DefaultSortingOrder;

    public Color32 BackgroundColor { get; init; } = new(115, 109, 117);

    public Color32 TopPanelColor { get; init; } = new(92, 85, 95);

    public Color32 TextColor { get; init; } = Color32.White;

    public Color32 OutlineColor { get; init; } = Color32.Black;

    public bool UseTouches { get; init; } = true;

    /// <summary>Touches needed at once; kept within 0 to <see cref="MaxTouches"/>.</summary>
    public int MinTouchesCount
    {
        get;
        init => field = Math.Clamp(value, 0, MaxTouches);
    } = DefaultMinTouches;

    /// <summary>Whether holding every key of <see cref="PressedLegacyInputKeys"/> opens the panel; off unless a build asks for it.</summary>
    public bool UseLegacyInputKeys { get; init; }

    public IReadOnlyList<Key> PressedLegacyInputKeys { get; init; } = [Key.Q, Key.E];

    public bool UseContainerInjection { get; init; }
}
