/*
 * Adapts the interface's popover to the contract the ad-break timer uses by forwarding each call.
 * It keeps no state of its own, and handlers attach straight to the popover's event, so removing
 * one works as usual.
 */
using Turnkey.Game.Ads;
using Turnkey.Game.UI;

namespace Turnkey.Content.Ads;

/// <summary>The interface's ad-break popover as the ad-break timer drives it.</summary>
public sealed class AdBreakPopoverLink(GUIAdBreakPopover popover) : IAdBreakPopover
{
    public event Action? OnContinue
    {
        add => popover.OnContinue += value;
        remove => popover.OnContinue -= value;
    }

    public bool IsShown => popover.IsShown;

    public void Show(Action? onCompleted) => popover.Show(onCompleted);

    public void Hide(Action? onCompleted) => popover.Hide(onCompleted);

    public void AnimateReward(Action onReceived) => popover.AnimateReward(onReceived);
}
