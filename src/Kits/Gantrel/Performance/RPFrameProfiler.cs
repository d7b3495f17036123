using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;

namespace Gantrel.Performance;

/// <summary>
/// The frame timer of a render pipeline: render time runs from the pipeline's notice that the frame's rendering
/// begins to the end of the frame. The end-of-frame step pauses with the timer's object and resumes with it.
/// </summary>
public sealed class RPFrameProfiler : FrameTimer
{
    private bool subscribed;
    private bool endOfFrameJoined;
    private bool firstEndOfFrame = true;

    internal void OnFrameRendering() => RenderStartTime = stopwatch.ElapsedSeconds;

    /// <summary>The end of a frame: what has passed since rendering began is the frame's render time; the first end only waits.</summary>
    internal void OnEndOfFrame(float deltaTime)
    {
        if (firstEndOfFrame)
        {
            firstEndOfFrame = false;
            return;
        }

        RenderDuration = stopwatch.ElapsedSeconds - RenderStartTime;
    }

    protected override void Awake()
    {
        if (subscribed)
        {
            return;
        }

        // The timer lives as long as the analytics service, so it never leaves the notification.
        subscribed = true;
        RenderNotifications.FrameRendering += OnFrameRendering;
    }

    protected override void OnEnable()
    {
        // A paused service that resumes should go on reporting render time, so the step joins the loop again.
        if (!endOfFrameJoined && EngineLoop.Current is { } loop)
        {
            loop.AddSystem(FramePhase.EndOfFrame, OnEndOfFrame);
            endOfFrameJoined = true;
            firstEndOfFrame = true;
        }
    }

    protected override void OnDisable()
    {
        if (endOfFrameJoined && EngineLoop.Current is { } loop)
        {
            loop.RemoveSystem(OnEndOfFrame);
        }

        endOfFrameJoined = false;
    }
}
