using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;

namespace Turnkey.Game.UI;

/// <summary>
/// The interchangeable show and hide animation of one part of the interface: animated, it runs a tween towards
/// visible or hidden; instant, it jumps there. A new animation replaces the running one.
/// </summary>
public abstract class GUIFadeAnimator : Component
{
    /// <summary>Whether the last animation started here is still running.</summary>
    public abstract bool IsAnimating { get; }

    /// <summary>Called once when the part's owner sets it up, before it is first shown or hidden.</summary>
    public virtual void OnStart()
    {
    }

    /// <summary>Starts the animation towards <paramref name="isVisible"/>; <paramref name="onCompletion"/> comes when it ends.</summary>
    public abstract Tween CreateTween(bool isVisible, Action? onCompletion);

    public abstract void ApplyInstantState(bool isVisible);

    public void SetVisible(bool isVisible, bool animated, Action? onCompletion)
    {
        if (animated)
        {
            CreateTween(isVisible, onCompletion);
            return;
        }

        ApplyInstantState(isVisible);
        onCompletion?.Invoke();
    }

    public void Show() => ApplyInstantState(true);

    public void Hide() => ApplyInstantState(false);

    public void ShowAnimated() => CreateTween(true, null);

    public void HideAnimated() => CreateTween(false, null);
}
