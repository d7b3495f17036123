using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;

namespace Merrowpack.Common;

/// <summary>
/// A set of named tick timers. Each frame a playing timer adds the frame time; when it has passed a new whole
/// tick the handlers on this object hear it, once a frame at most.
/// </summary>
public sealed class GameTimer : Component
{
    private const int StoppedTick = -1;

    private readonly Dictionary<string, TimerData> _timers = new(StringComparer.Ordinal);
    private readonly List<IPlayfieldTimerHandler> _handlers = [];
    private readonly List<TimerData> frameTimers = [];

    protected override void Awake() => GameObject.GetComponents(_handlers);

    public void AddTimer(string key, object? parameter) => _timers.TryAdd(key, new TimerData(key, parameter));

    public bool ContainsTimerWithKey(string key) => _timers.ContainsKey(key);

    public void RemoveTimer(string key) => _timers.Remove(key);

    /// <summary>Starts the timer and tells the handlers its current tick at once.</summary>
    public void Play(string key)
    {
        if (!_timers.TryGetValue(key, out var timer))
        {
            return;
        }

        timer.IsPlaying = true;
        Tell(timer);
    }

    public void PlayAll()
    {
        foreach (var key in _timers.Keys.ToArray())
        {
            Play(key);
        }
    }

    public void Pause(string key)
    {
        if (_timers.TryGetValue(key, out var timer))
        {
            timer.IsPlaying = false;
        }
    }

    public void Stop(string key)
    {
        if (_timers.TryGetValue(key, out var timer))
        {
            timer.IsPlaying = false;
            timer.TotalTime = 0f;
            timer.LastTick = StoppedTick;
        }
    }

    public void Restart(string key)
    {
        Stop(key);
        Play(key);
    }

    public int TicksNumberForTimer(string key) => _timers.TryGetValue(key, out var timer) ? timer.GetTicksNumber() : 0;

    protected override void Update()
    {
        // A handler may add or remove timers while being told, so the frame walks a copy.
        frameTimers.Clear();
        frameTimers.AddRange(_timers.Values);
        foreach (var timer in frameTimers)
        {
            if (!timer.IsPlaying)
            {
                continue;
            }

            timer.TotalTime += Time.DeltaTime;
            var ticks = timer.GetTicksNumber();
            if (ticks > timer.LastTick)
            {
                timer.LastTick = ticks;
                Tell(timer);
            }
        }
    }

    private void Tell(TimerData timer)
    {
        foreach (var handler in _handlers)
        {
            handler.TimerTicked(this, timer.Key, timer.Parameter, timer.LastTick);
        }
    }
}
