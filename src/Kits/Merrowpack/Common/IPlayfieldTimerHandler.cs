namespace Merrowpack.Common;

/// <summary>Told by a <see cref="GameTimer"/> on its object when a timer starts and when it ticks.</summary>
public interface IPlayfieldTimerHandler
{
    void TimerTicked(GameTimer timer, string key, object? parameter, int ticksNumber);
}
