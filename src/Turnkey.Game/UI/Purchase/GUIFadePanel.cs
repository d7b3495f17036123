using Turnkey.Engine.Scenes;

namespace Turnkey.Game.UI.Purchase;

/// <summary>
/// The full-screen fade that covers a cut of the camera. It is drawn only while it is not fully clear.
/// </summary>
public sealed class GUIFadePanel : Component
{
    private int fades;

    public required GUIFadeAnimator Animator { get; init; }

    /// <summary>Whether the panel covers the screen or is fading.</summary>
    public bool IsShowing => GameObject.ActiveSelf;

    public void SetVisible(bool isVisible, bool animated, Action? onCompletion)
    {
        var fade = ++fades;
        if (isVisible)
        {
            GameObject.SetActive(true);
        }

        Animator.SetVisible(isVisible, animated, () =>
        {
            // Only the last fade decides; an earlier fade out that ends late must not hide a fade in.
            if (!isVisible && fade == fades)
            {
                GameObject.SetActive(false);
            }

            onCompletion?.Invoke();
        });
    }
}
