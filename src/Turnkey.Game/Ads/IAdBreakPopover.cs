namespace Turnkey.Game.Ads;

/// <summary>
/// The popover that announces a timed ad break: its continue button raises <see cref="OnContinue"/> once a showing,
/// and after the break's ad it plays a small coin reward into the money panel.
/// </summary>
public interface IAdBreakPopover
{
    /// <summary>Raised when the player presses continue; the button then stays off until the popover shows again.</summary>
    event Action? OnContinue;

    bool IsShown { get; }

    void Show(Action? onCompleted);

    void Hide(Action? onCompleted);

    /// <summary>Plays the coins' flight into the money panel; <paramref name="onReceived"/> comes once they have all landed.</summary>
    void AnimateReward(Action onReceived);
}
