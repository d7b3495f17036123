using Basalt.Collections;

namespace Gantrel.Performance;

/// <summary>A frame timer: the recent frames split into update, render and other time, for the frame charts.</summary>
public interface IFrameDataProvider
{
    /// <summary>The mean frame interval of the newest frames (up to 20).</summary>
    float AverageFrameTime { get; }

    /// <summary>The last frame's real (unscaled) length.</summary>
    float LastFrameTime { get; }

    /// <summary>The last 400 frames, oldest first.</summary>
    CircularBuffer<ProfilerFrame> FrameBuffer { get; }
}
