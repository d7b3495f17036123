using Basalt.Collections;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;

namespace Gantrel.Performance;

/// <summary>
/// What both frame timers share: update time runs from the timer's update to its late update, the variant measures
/// render time, and the rest of the stopwatch's frame is other time. A frame is stored at the start of the next
/// one, with the engine's real frame interval as its frame time.
/// </summary>
public abstract class FrameTimer : Component, IFrameDataProvider
{
    public const int FRAME_BUFFER_SIZE = 400;
    public const int AveragedFrames = 20;

    private double updateDuration;

    /// <summary>The stopwatch frames are split with; the machine's unless a test gives one before the first frame.</summary>
    public IFrameStopwatch stopwatch { get; init; } = new SystemFrameStopwatch();

    public float AverageFrameTime { get; private set; } = float.NaN;

    public float LastFrameTime { get; private set; }

    public CircularBuffer<ProfilerFrame> FrameBuffer { get; } = new(FRAME_BUFFER_SIZE);

    /// <summary>When this frame's rendering began, in the stopwatch's seconds.</summary>
    protected double RenderStartTime { get; set; }

    /// <summary>How long this frame's rendering took.</summary>
    protected double RenderDuration { get; set; }

    /// <summary>Appends a frame with no frame interval yet; the oldest goes when 400 are held.</summary>
    public void PushFrame(double totalTime, double updateTime, double renderTime) =>
        FrameBuffer.PushBack(new ProfilerFrame(0, totalTime - updateTime - renderTime, renderTime, updateTime));

    /// <summary>Closes the frame that just ended and starts timing the next.</summary>
    public void EndFrame()
    {
        if (stopwatch.IsRunning)
        {
            PushFrame(stopwatch.ElapsedSeconds, updateDuration, RenderDuration);
            stopwatch.Restart();
        }

        RenderDuration = 0;
        updateDuration = 0;
    }

    /// <summary>The per-frame step; the engine calls it in the update pass.</summary>
    public virtual void Step(float unscaledDeltaTime)
    {
        EndFrame();
        if (FrameBuffer.Count > 0)
        {
            // The engine clamps a long frame's interval for the simulation; the chart shows how long it really took.
            var last = FrameBuffer.Back();
            var measured = last.OtherTime + last.UpdateTime + last.RenderTime;
            var frameTime = unscaledDeltaTime >= Time.MaximumDeltaTime && measured > unscaledDeltaTime ? measured : unscaledDeltaTime;
            FrameBuffer[FrameBuffer.Count - 1] = last with { FrameTime = frameTime };
        }

        LastFrameTime = unscaledDeltaTime;
        var n = Math.Min(FrameBuffer.Count, AveragedFrames);
        double sum = 0;
        for (var i = FrameBuffer.Count - n; i < FrameBuffer.Count; i++)
        {
            sum += FrameBuffer[i].FrameTime;
        }

        AverageFrameTime = (float)sum / n;
        stopwatch.Start();
    }

    /// <summary>The late-update step: the update time of this frame is what has passed so far.</summary>
    public void MarkUpdateEnd() => updateDuration = stopwatch.ElapsedSeconds;

    protected override void Update() => Step(Time.UnscaledDeltaTime);

    protected override void LateUpdate() => MarkUpdateEnd();
}
