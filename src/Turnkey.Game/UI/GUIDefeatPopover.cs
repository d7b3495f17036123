using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Sound;

namespace Turnkey.Game.UI;

/// <summary>
/// The popover over the beaten guard: get up on the spot (after a rewarded ad, where the build has ads), or wake
/// up in the cells room. It tells its observers which was chosen; the guard's combat decides what follows.
/// </summary>
public sealed class GUIDefeatPopover : GUIPopover, IDefeatPopover
{
    private readonly Observator<IGUIDefeatPopoverObserver> _observator = new();

    public required Button RecoverButton { get; init; }

    public required Button DefeatButton { get; init; }

    public SFXAudioSource? DefeatAudioSource { get; init; }

    /// <summary>The ad that pays for getting up on the spot; without one the guard gets up at once.</summary>
    public IRewardedAdPlayer? RewardedAd { get; set; }

    public void AddObserver(IGUIDefeatPopoverObserver observer) => _observator.AddObserver(observer);

    public void RemoveObserver(IGUIDefeatPopoverObserver observer) => _observator.RemoveObserver(observer);

    /// <summary>For the recover button: both buttons wait while the ad plays; only an ad watched to its end gets the guard up.</summary>
    public void OnRecover()
    {
        if (RewardedAd is not { } ad)
        {
            SelectRecover();
            return;
        }

        SetButtonsEnalbed(false);
        ad.ShowRewardedAd(watched =>
        {
            SetButtonsEnalbed(true);
            if (watched)
            {
                SelectRecover();
            }
        });
    }

    /// <summary>For the defeat button.</summary>
    public void OnDefeat()
    {
        foreach (var observer in _observator.Observers)
        {
            observer.DefeatPopoverSelectedDefeat(this);
        }
    }

    /// <summary>Lets both choices be pressed, or neither while the ad plays.</summary>
    public void SetButtonsEnalbed(bool isEnabled)
    {
        RecoverButton.Interactable = isEnabled;
        DefeatButton.Interactable = isEnabled;
    }

    protected override void WillShow()
    {
        SetButtonsEnalbed(true);
        DefeatAudioSource?.Play();
    }

    protected override void Awake()
    {
        RecoverButton.OnClick.AddListener(OnRecover);
        DefeatButton.OnClick.AddListener(OnDefeat);
    }

    private void SelectRecover()
    {
        foreach (var observer in _observator.Observers)
        {
            observer.DefeatPopoverSelectedRecover(this);
        }
    }
}
