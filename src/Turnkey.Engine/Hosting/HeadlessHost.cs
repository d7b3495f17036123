using Turnkey.Engine.Input;

namespace Turnkey.Engine.Hosting;

/// <summary>
/// Steps the game with no window, as fast as the processor allows, with time given by the caller. Tests and
/// the autoplayer drive it with real input through <see cref="Input"/>.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(EngineLoop loop, float frameSeconds = 1f / 60f)
    {
        Loop = loop;
        FrameSeconds = frameSeconds;
        Timing.Application.IsHeadless = true;
    }

    public EngineLoop Loop { get; }

    public float FrameSeconds { get; set; }

    /// <summary>The input of the next frame; cleared after each frame, while held keys stay held.</summary>
    public InputFrame Input { get; } = new();

    public void Step()
    {
        Loop.StepAndEnd(FrameSeconds, Input);
        Input.Clear();
    }

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>Steps for a span of game seconds at the host's frame length.</summary>
    public void Run(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / FrameSeconds);
        Step(frames);
    }

    /// <summary>Steps until the condition holds, failing after <paramref name="maxSeconds"/>.</summary>
    public void RunUntil(Func<bool> condition, float maxSeconds = 60f)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return;
            }

            Step();
        }

        if (!condition())
        {
            throw new TimeoutException($"The condition did not hold within {maxSeconds} s");
        }
    }

    public void Dispose() => Loop.Dispose();
}
