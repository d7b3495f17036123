namespace Turnkey.Game.UI;

/// <summary>The HUD as a popover sees it: something that fades away while the popover is up.</summary>
public interface IHUDView
{
    void SetHUDHidden(bool isHidden, bool animate);
}
