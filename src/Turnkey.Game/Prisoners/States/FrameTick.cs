using Turnkey.Game.Core;

namespace Turnkey.Game.Prisoners.States;

/// <summary>
/// A state's subscription to the frame tick, made once with its callback so that starting and stopping it never
/// creates a delegate, and stopping twice or starting twice is harmless.
/// </summary>
public sealed class FrameTick(Action<float> callback)
{
    public bool IsRunning { get; private set; }

    public void Start()
    {
        if (!IsRunning)
        {
            IsRunning = true;
            UpdateHandler.OnUpdate += callback;
        }
    }

    public void Stop()
    {
        if (IsRunning)
        {
            IsRunning = false;
            UpdateHandler.OnUpdate -= callback;
        }
    }
}
