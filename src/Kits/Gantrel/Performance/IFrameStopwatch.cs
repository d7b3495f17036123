namespace Gantrel.Performance;

/// <summary>The high-resolution stopwatch a frame timer splits frames with; tests script one.</summary>
public interface IFrameStopwatch
{
    bool IsRunning { get; }

    double ElapsedSeconds { get; }

    void Start();

    void Restart();
}
