using Turnkey.Engine.Localization;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI.Tooltips;

/// <summary>
/// A short hint beside a HUD control: an optional title over a description. Once shown it goes by itself after
/// five seconds of real time; showing it again starts the five seconds again.
/// </summary>
public sealed class GUITooltipView : Component
{
    public const float ShowSeconds = 5f;

    private DelayedCall? hideCall;

    public required UiText TitleText { get; init; }

    public required UiText DescriptionText { get; init; }

    /// <summary>Its fade in and out; none shows and hides it at once.</summary>
    public GUIFadeAnimator? Animator { get; init; }

    /// <summary>Whether the tooltip is up or on its way up.</summary>
    public bool IsVisible { get; private set; }

    /// <summary>Sets the texts; an empty title or description is left out, the description takes the arguments.</summary>
    public void Set(LocalizedString title, LocalizedString description, object[]? descriptionParams)
    {
        TitleText.GameObject.SetActive(!title.IsEmpty());
        TitleText.Value = title.GetLocalizedString();
        DescriptionText.GameObject.SetActive(!description.IsEmpty());
        DescriptionText.Value = description.GetLocalizedString(Resolved(descriptionParams));
    }

    public void SetVisible(bool isVisible, bool isAnimated)
    {
        hideCall?.Cancel();
        hideCall = null;
        IsVisible = isVisible;
        if (isVisible)
        {
            GameObject.SetActive(true);
            Animator?.SetVisible(true, isAnimated, null);
            hideCall = Delayed.CallInRealTime(ShowSeconds, () => SetVisible(false, isAnimated: true), this);
            return;
        }

        if (Animator is null || !isAnimated)
        {
            Animator?.SetVisible(false, animated: false, null);
            GameObject.SetActive(false);
            return;
        }

        Animator.SetVisible(false, animated: true, () =>
        {
            if (!IsVisible)
            {
                GameObject.SetActive(false);
            }
        });
    }

    /// <summary>An argument that is itself a reference to wording, such as a building's name, is shown as its text.</summary>
    private static object?[] Resolved(object[]? arguments)
    {
        if (arguments is null)
        {
            return [];
        }

        var resolved = new object?[arguments.Length];
        for (var i = 0; i < arguments.Length; i++)
        {
            resolved[i] = arguments[i] is LocalizedString text ? text.GetLocalizedString() : arguments[i];
        }

        return resolved;
    }
}
