using Turnkey.Engine.Scenes;
using Turnkey.Game.World.Switches;

namespace Turnkey.Game.UI;

/// <summary>The HUD's brief notice that an alarm button rang, so that a player without sound still sees it.</summary>
public sealed class GUIAlarmNotice : Component, IAlarmButtonObserver
{
    public required GUIFightWarningAnimator Animator { get; init; }

    public bool IsPlaying => Animator.IsPlaying;

    public void OnAlarmButtonPressed(AlarmButton alarmButton) => Animator.SetTrigger(GUIFightWarningAnimator.ShowTrigger);
}
