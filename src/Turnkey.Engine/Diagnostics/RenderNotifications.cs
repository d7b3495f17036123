namespace Turnkey.Engine.Diagnostics;

/// <summary>
/// What the host tells the engine about drawing a frame: a camera is about to render, and it has rendered with so
/// many draw calls and triangles. A windowless host draws nothing and sends nothing.
/// </summary>
public static class RenderNotifications
{
    private const int VerticesPerTriangle = 3;

    static RenderNotifications() => Hosting.EngineStatics.Register(Reset);

    /// <summary>Raised on the main thread before a camera renders.</summary>
    public static event Action? CameraRendering;

    /// <summary>Raised on the main thread after a camera rendered.</summary>
    public static event Action? CameraRendered;

    /// <summary>The host is about to draw the world.</summary>
    public static void BeginCamera() => CameraRendering?.Invoke();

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
        CameraRendering = null;
        CameraRendered = null;
    }
}
