namespace Turnkey.Engine.Timing;

/// <summary>
/// The frame's time, as given by the host. Scaled time stops when <see cref="TimeScale"/> is 0; real
/// (unscaled) time is the host's and always runs. Nothing reads the wall clock for game time.
/// </summary>
public static class Time
{
    /// <summary>The longest frame the game simulates; a longer one is clamped to it.</summary>
    public const float MaximumDeltaTime = 0.1f;

    public const float DefaultFixedDeltaTime = 0.02f;

    private static float timeScale = 1f;

    /// <summary>Scaled seconds since the last frame (the fixed step inside fixed updates).</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Real seconds since the last frame, clamped.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the run began.</summary>
    public static double ElapsedTime { get; private set; }

    /// <summary>Real seconds since the run began.</summary>
    public static double UnscaledTime { get; private set; }

    public static float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    public static long FrameCount { get; private set; }

    public static bool InFixedStep { get; private set; }

    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? throw new ArgumentOutOfRangeException(nameof(value)) : value;
    }

    /// <summary>Scaled seconds as a float, for code that measures short spans.</summary>
    public static float Now => (float)ElapsedTime;

    /// <summary>Real seconds as a float.</summary>
    public static float RealNow => (float)UnscaledTime;

    internal static void BeginFrame(float hostDelta)
    {
        var clamped = Math.Clamp(hostDelta, 0f, MaximumDeltaTime);
        UnscaledDeltaTime = clamped;
        DeltaTime = clamped * timeScale;
        UnscaledTime += clamped;
        ElapsedTime += DeltaTime;
        FrameCount++;
    }

    internal static float FrameDeltaTime { get; private set; }

    internal static void EnterFixedStep()
    {
        FrameDeltaTime = DeltaTime;
        DeltaTime = FixedDeltaTime;
        InFixedStep = true;
    }

    internal static void LeaveFixedStep()
    {
        DeltaTime = FrameDeltaTime;
        InFixedStep = false;
    }

    internal static void Reset()
    {
        timeScale = 1f;
        DeltaTime = 0f;
        UnscaledDeltaTime = 0f;
        ElapsedTime = 0d;
        UnscaledTime = 0d;
        FixedDeltaTime = DefaultFixedDeltaTime;
        FrameCount = 0;
        InFixedStep = false;
    }
}
