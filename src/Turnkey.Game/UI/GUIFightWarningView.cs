using Turnkey.Engine.Scenes;

namespace Turnkey.Game.UI;

/// <summary>The HUD's brief "FIGHT!" warning, played when a fight breaks out among the prisoners.</summary>
public sealed class GUIFightWarningView : Component
{
    public required GUIFightWarningAnimator Animator { get; init; }

    public void Show() => Animator.SetTrigger(GUIFightWarningAnimator.ShowTrigger);
}
