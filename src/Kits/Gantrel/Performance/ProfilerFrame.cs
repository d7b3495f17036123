namespace Gantrel.Performance;

/// <summary>One frame's time in seconds: the engine's frame interval and the stopwatch's split into other, render and update.</summary>
public readonly record struct ProfilerFrame(double FrameTime, double OtherTime, double RenderTime, double UpdateTime);
