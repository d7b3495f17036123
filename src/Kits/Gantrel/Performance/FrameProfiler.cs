using Turnkey.Engine.Diagnostics;

namespace Gantrel.Performance;

/// <summary>
/// The frame timer of a renderer that draws camera by camera: render time runs from the first camera's start to
/// the last camera's end in the frame.
/// </summary>
public sealed class FrameProfiler : FrameTimer
{
    private int camerasThisFrame;
    private bool subscribed;

    public override void Step(float unscaledDeltaTime)
    {
        camerasThisFrame = 0;
        base.Step(unscaledDeltaTime);
    }

    internal void OnCameraRendering()
    {
        if (camerasThisFrame == 0)
        {
            RenderStartTime = stopwatch.ElapsedSeconds;
        }

        camerasThisFrame++;
    }

    internal void OnCameraRendered() => RenderDuration = stopwatch.ElapsedSeconds - RenderStartTime;

    protected override void Awake()
    {
        if (subscribed)
        {
            return;
        }

        // The timer lives as long as the analytics service, so it never leaves the notifications.
        subscribed = true;
        RenderNotifications.CameraRendering += OnCameraRendering;
        RenderNotifications.CameraRendered += OnCameraRendered;
    }
}
