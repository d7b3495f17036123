using Strivo.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Engine.UI;

namespace Turnkey.Game.UI;

/// <summary>
/// The base of every modal popover. Showing and hiding run one shared sequence around the popover's fade: the HUD
/// fades the other way, the pointer is kept free while the popover is up, and the shown state changes only once
/// the animation has ended. Each caller shows and hides the popover it owns; there is no stack.
/// </summary>
public abstract class GUIPopover : Component
{
    /// <summary>Counts the switches between showing and hiding; a sequence's animation ends when the next switch comes.</summary>
    private int stateEntries;
    private bool isLastEntryShow;
    private IHUDView? hud;

    /// <summary>Raised when a show or hide sequence begins.</summary>
    public event Action<GUIPopover>? WillChangeShownState;

    /// <summary>Raised when a sequence has ended, after <see cref="IsShown"/> has its new value.</summary>
    public event Action<GUIPopover>? ChangedShownState;

    /// <summary>Drawn while the popover is shown or animating, switched off once it has hidden.</summary>
    public required Canvas PopoverCanvas { get; init; }

    /// <summary>The popover's show and hide animation.</summary>
    public required GUIFadeAnimator Animator { get; init; }

    /// <summary>The owner of the pointer, kept free while the popover is up; none leaves the pointer alone.</summary>
    public PointerOwner? Pointer { get; set; }

    /// <summary>True from the end of a show sequence to the end of the next hide sequence.</summary>
    public bool IsShown { get; private set; }

    /// <summary>Gives the popover the HUD it hides while it is up.</summary>
    public void Init(IHUDView hudView) => hud = hudView;

    /// <summary>Starts the show sequence and returns at once; <paramref name="onCompleted"/> comes when the animation has ended.</summary>
    public void Show(Action? onCompleted) => RunShow(onCompleted).Forget();

    /// <summary>Starts the hide sequence and returns at once; <paramref name="onCompleted"/> comes while the popover is still active.</summary>
    public void Hide(Action? onCompleted) => RunHide(onCompleted).Forget();

    /// <summary>For a popover's close control.</summary>
    public void OnHide() => Hide(null);

    protected virtual void WillShow()
    {
    }

    protected virtual void WillHide()
    {
    }

    private async Task RunShow(Action? onCompleted)
    {
        hud?.SetHUDHidden(true, animate: true);
        Pointer?.Hold(this);
        WillShow();
        WillChangeShownState?.Invoke(this);
        GameObject.SetActive(true);
        PopoverCanvas.Enabled = true;
        var entry = Enter(isShow: true);
        Animator.CreateTween(true, null);
        await Frames.Until(() => HasAnimationEnded(entry), DestroyCancellation);

        onCompleted?.Invoke();
        IsShown = true;
        ChangedShownState?.Invoke(this);
    }

    private async Task RunHide(Action? onCompleted)
    {
        hud?.SetHUDHidden(false, animate: true);
        if (Pointer is { } pointer)
        {
            pointer.Release(this);
            pointer.Capture();
        }

        WillHide();
        WillChangeShownState?.Invoke(this);
        var entry = Enter(isShow: false);
        Animator.CreateTween(false, null);
        await Frames.Until(() => HasAnimationEnded(entry), DestroyCancellation);

        onCompleted?.Invoke();

        // A show that began while this popover was hiding keeps it up; its own sequence finishes the opening.
        if (entry == stateEntries)
        {
            PopoverCanvas.Enabled = false;
            GameObject.SetActive(false);
        }

        IsShown = false;
        ChangedShownState?.Invoke(this);
    }

    /// <summary>Enters the show or hide state; showing again while showing plays the same state again.</summary>
    private int Enter(bool isShow)
    {
        if (stateEntries == 0 || isLastEntryShow != isShow)
        {
            stateEntries++;
            isLastEntryShow = isShow;
        }

        return stateEntries;
    }

    private bool HasAnimationEnded(int entry) => entry != stateEntries || !Animator.IsAnimating;
}
