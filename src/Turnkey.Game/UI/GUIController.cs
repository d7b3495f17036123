using Strivo.Input;
using Turnkey.Engine.Scenes;

namespace Turnkey.Game.UI;

/// <summary>
/// The root of the game scene's interface: it holds the popovers, opens them from the HUD's buttons and offers
/// the switches the game's controllers flip on the interface, such as freeing the pointer.
/// </summary>
public sealed class GUIController : Component
{
    public required GUISettingsPopover SettingsPopover { get; init; }

    public required PlayerInputTuner InputTuner { get; init; }

    /// <summary>For the HUD's settings button.</summary>
    public void OnSettings() => SettingsPopover.Show(null);

    /// <summary>
    /// Frees the pointer while something on screen takes clicks; hiding it again lets the current controls set it
    /// up: free for touch, captured for keyboard and mouse.
    /// </summary>
    public void SetCursorVisible(bool isVisible)
    {
        if (isVisible)
        {
            InputTuner.Pointer.Hold(this);
            return;
        }

        InputTuner.Pointer.Release(this);
        InputTuner.SetupCursor();
    }
}
