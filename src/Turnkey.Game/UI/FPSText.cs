using System.Globalization;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI;

/// <summary>
/// The HUD's frame-rate label: the frames a second the last frame's real length would give, as a whole number. It
/// starts switched off; the developer's options switch it on and off.
/// </summary>
public sealed class FPSText : Component
{
    /// <summary>The highest rate the label tells; a shorter frame shows this.</summary>
    public const int MaxShown = 999;

    /// <summary>Keeps a frame of exactly a sixtieth of a second, whose float inverse falls just short of 60, from reading 59.</summary>
    private const float Rounding = 1e-3f;

    private int shown = -1;

    public required UiText Text { get; init; }

    /// <summary>What the label shows for a frame of the given real length; a frame of no length keeps the last figure.</summary>
    public static int? RateOf(float frameSeconds) =>
        frameSeconds > 0f ? (int)MathF.Min(MaxShown, (1f / frameSeconds) + Rounding) : null;

    protected override void Update()
    {
        // The text is written only when the figure changes, so a steady rate makes no new string each frame.
        if (RateOf(Time.UnscaledDeltaTime) is { } rate && rate != shown)
        {
            shown = rate;
            Text.Value = rate.ToString(CultureInfo.InvariantCulture);
        }
    }
}
