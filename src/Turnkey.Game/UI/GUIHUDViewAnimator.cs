using Turnkey.Engine.Scenes;

namespace Turnkey.Game.UI;

/// <summary>
/// Fades the HUD's parts out and in together. Each part has its own fade; a part switched off stays out while the
/// rest of the HUD comes back, and a part switched on follows the HUD's hidden state.
/// </summary>
public sealed class GUIHUDViewAnimator : Component
{
    private readonly List<GUIFadeAnimator> _animated = [];
    private bool _isInitialized;

    /// <summary>The HUD's parts in the order they are collected.</summary>
    public required IReadOnlyList<GUIFadeAnimator> Parts { get; init; }

    public bool IsHUDHidden { get; private set; }

    /// <summary>Collects the parts and sets each up; runs once, before the first fade.</summary>
    public void Init()
    {
        if (_isInitialized)
        {
            return;
        }

        _isInitialized = true;
        foreach (var part in Parts)
        {
            _animated.Add(part);
            part.OnStart();
        }
    }

    public void SetHUDHidden(bool isHidden, bool animate)
    {
        Init();
        IsHUDHidden = isHidden;
        foreach (var part in _animated)
        {
            part.SetVisible(!isHidden, animate, null);
        }
    }

    /// <summary>Hides the HUD when it is shown and shows it when hidden, with its fades; for a developer's control.</summary>
    public void Toggle() => SetHUDHidden(!IsHUDHidden, true);

    /// <summary>Lets one part take part in the HUD's fades, or leaves it out and hidden.</summary>
    public void SetAnimatorEnabled(GUIFadeAnimator animator, bool isEnabled, bool animated)
    {
        Init();
        if (isEnabled)
        {
            if (_animated.Contains(animator))
            {
                return;
            }

            _animated.Add(animator);
            animator.SetVisible(!IsHUDHidden, animated, null);
            return;
        }

        _animated.Remove(animator);
        animator.SetVisible(false, animated, null);
    }

    public bool IsAnimatorEnabled(GUIFadeAnimator animator) => _animated.Contains(animator);
}
