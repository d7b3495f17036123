/*
 * Feeds hand-written frame timings to code that reads an IFrameDataProvider; both summary times
 * stay zero, so a reader has to work from the buffer.
 */
using Basalt.Collections;
using Gantrel.Performance;

namespace Turnkey.Tests.Kits.Gantrel.Performance;

/// <summary>A frame timer holding frames the test wrote.</summary>
internal sealed class ScriptedFrames : IFrameDataProvider
{
    public float AverageFrameTime => 0f;

    public float LastFrameTime => 0f;

    public CircularBuffer<ProfilerFrame> FrameBuffer { get; } = new(FrameProfiler.FRAME_BUFFER_SIZE);

    public ScriptedFrames Add(double frame, double update = 0, double render = 0, double other = 0)
    {
        // The constructor takes other, render, update: the reverse of this method's order.
        FrameBuffer.PushBack(new ProfilerFrame(frame, other, render, update));
        return this;
    }
}
