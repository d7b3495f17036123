/*
 * Samples the frame counter and the unscaled clock, yields five times, then passes only if both
 * have moved on far enough.
 */
using System.Collections;
using System.Globalization;
using Gantrel.DevPanel.Widgets.AutoTests;
using Turnkey.Engine.Timing;

namespace Gantrel.DevPanel.Behaviours;

/// <summary>Checks that frames advance and that real time passes between them while the game runs.</summary>
public sealed class FrameClockTest(DevMenu devMenu) : RunnableTest(devMenu, "Frames advance")
{
    public const int FramesToWait = 5;

    public override IEnumerator Job()
    {
        var startFrame = Time.FrameCount;
        // Unscaled time keeps the result independent of the panel's time scale slider.
        var startTime = Time.UnscaledTime;
        for (var i = 0; i < FramesToWait; i++)
        {
            yield return null;
        }

        var frames = Time.FrameCount - startFrame;
        var seconds = Time.UnscaledTime - startTime;
        Print(string.Format(CultureInfo.InvariantCulture, "{0} frames in {1:0.000} s", frames, seconds));
        // Five frames in 0.083 s succeed; four frames, or no elapsed time, fail.
        SetState(frames >= FramesToWait && seconds > 0d ? TestResult.Success : TestResult.Failed);
    }
}
