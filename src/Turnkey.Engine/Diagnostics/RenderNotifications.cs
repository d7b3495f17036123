namespace Turnkey.Engine.Diagnostics;

/// <summary>
/// What the host tells the engine about drawing a frame: the frame's rendering begins (with the first camera), a
/// camera is about to render, and it has rendered with so many draw calls and triangles. A windowless host draws
/// nothing and sends nothing.
/// </summary>
public static class RenderNotifications
{
    private const int VerticesPerTriangle = 3;

    private static long lastFrameRendering = -1;

    static RenderNotifications() => Hosting.EngineStatics.Register(Reset);

    /// <summary>Raised on the main thread once a frame, when its rendering begins, before its first camera renders.</summary>
    public static event Action? FrameRendering;

    /// <summary>Raised on the main thread before a camera renders.</summary>
    public static event Action? CameraRendering;

    /// <summary>
    /// The render pipeline the host draws through, or none for a host that renders camera by camera. The frame
    /// timers of the developer tools choose their variant by it.
    /// </summary>
    public static string? RenderPipeline { get; set; }

    /// <summary>Raised on the main thread after a camera rendered.</summary>
    public static event Action? CameraRendered;

    /// <summary>The host is about to draw the world; the first camera of a frame begins the frame's rendering.</summary>
    public static void BeginCamera()
    {
        if (lastFrameRendering != Timing.Time.FrameCount)
        {
            lastFrameRendering = Timing.Time.FrameCount;
            FrameRendering?.Invoke();
        }

        CameraRendering?.Invoke();
    }

    /// <summary>The host has drawn the world with these totals for the frame.</summary>
    public static void EndCamera(int drawCalls, int triangles)
    {
        Profiler.Find(ProfilerCategory.Render, ProfilerCounterNames.DrawCalls)?.Add(drawCalls);
        Profiler.Find(ProfilerCategory.Render, ProfilerCounterNames.Triangles)?.Add(triangles);
        Profiler.Find(ProfilerCategory.Render, ProfilerCounterNames.Vertices)?.Add((long)triangles * VerticesPerTriangle);
        CameraRendered?.Invoke();
    }

    private static void Reset()
    {
        FrameRendering = null;
        lastFrameRendering = -1;
        RenderPipeline = null;
        CameraRendering = null;
        CameraRendered = null;
    }
}
