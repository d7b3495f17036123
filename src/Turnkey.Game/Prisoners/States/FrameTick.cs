using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;
using Turnkey.Game.Core;

namespace Turnkey.Game.Prisoners.States;

/// <summary>
/// A state's subscription to the frame tick, made once with its callback. Starting twice or stopping twice is
/// harmless. All of them ride on one callback of the frame tick and keep a plain list of their own, so that a
/// prisoner's states coming and going (several times a minute, each of two hundred prisoners) never copy the
/// tick's list of callbacks.
/// </summary>
public sealed class FrameTick(Action<float> callback)
{
    private static readonly List<FrameTick> Running = [];
    private static readonly Action<float> DispatchAll = Dispatch;
    private static bool isSubscribed;

    private bool _isListed;

    static FrameTick() => EngineStatics.Register(Reset);

    public bool IsRunning { get; private set; }

    public void Start()
    {
        if (IsRunning)
        {
            return;
        }

        IsRunning = true;
        if (!_isListed)
        {
            _isListed = true;
            Running.Add(this);
        }

        if (!isSubscribed)
        {
            isSubscribed = true;
            UpdateHandler.OnUpdate += DispatchAll;
        }
    }

    // Leaves the list at the end of the frame's dispatch, so the list is never changed under the loop.
    public void Stop() => IsRunning = false;

    /// <summary>Calls every tick running when the frame began, in the order started, then drops the stopped ones.</summary>
    private static void Dispatch(float deltaTime)
    {
        var count = Running.Count;
        for (var i = 0; i < count; i++)
        {
            var tick = Running[i];
            if (!tick.IsRunning)
            {
                continue;
            }

            try
            {
                tick.Call(deltaTime);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"a frame tick of {tick.Owner}");
            }
        }

        var kept = 0;
        for (var i = 0; i < Running.Count; i++)
        {
            var tick = Running[i];
            if (tick.IsRunning)
            {
                Running[kept++] = tick;
            }
            else
            {
                tick._isListed = false;
            }
        }

        Running.RemoveRange(kept, Running.Count - kept);
    }

    private static void Reset()
    {
        foreach (var tick in Running)
        {
            tick._isListed = false;
            tick.IsRunning = false;
        }

        Running.Clear();
        isSubscribed = false;
    }

    private string Owner => callback.Target?.GetType().Name ?? callback.Method.Name;

    private void Call(float deltaTime) => callback(deltaTime);
}
