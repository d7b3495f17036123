namespace Turnkey.Game.World.Switches;

/// <summary>Told when the guard presses an alarm button.</summary>
public interface IAlarmButtonObserver
{
    void OnAlarmButtonPressed(AlarmButton alarmButton);
}
