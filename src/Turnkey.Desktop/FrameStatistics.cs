using System.Globalization;

namespace Turnkey.Desktop;

/// <summary>Frame times, allocations and triangles gathered during a benchmark run, and the figures drawn from them.</summary>
public sealed class FrameStatistics
{
    /// <summary>What the whole game may allocate in a frame once it runs steadily.</summary>
    public const long FrameAllocationBudget = 2048;

    private readonly List<double> milliseconds = [];
    private readonly List<long> allocatedBytes = [];
    private readonly List<int> cameraTriangles = [];
    private readonly List<int> shadowTriangles = [];
    private readonly List<double> stepMilliseconds = [];
    private readonly List<double> worldMilliseconds = [];
    private readonly List<double> shadowMilliseconds = [];
    private readonly List<double> interfaceMilliseconds = [];
    private readonly List<double> presentMilliseconds = [];
    private int mostCameraDraws;
    private int mostShadowDraws;

    public int Count => milliseconds.Count;

    /// <summary>
    /// Adds one frame: its whole time, what it allocated, its triangles, and the parts of its time spent stepping
    /// the game, handing the world and then the interface to the graphics card, and showing the finished frame
    /// (where the card's remaining work is waited for).
    /// </summary>
    public void Add(double frameMilliseconds, long bytesAllocated, int trianglesFromCamera = 0, int trianglesIntoShadows = 0, double gameStepMilliseconds = 0, double worldDrawMilliseconds = 0, double interfaceDrawMilliseconds = 0, double presentingMilliseconds = 0, double shadowPassMilliseconds = 0)
    {
        AddFrame(frameMilliseconds, bytesAllocated, trianglesFromCamera, trianglesIntoShadows, gameStepMilliseconds, worldDrawMilliseconds, interfaceDrawMilliseconds, presentingMilliseconds, shadowPassMilliseconds);
    }

    /// <summary>Adds one frame as the other overload does, with the draw calls it made from the camera and into the shadow map.</summary>
    public void Add(double frameMilliseconds, long bytesAllocated, int cameraDraws, int shadowDraws, int trianglesFromCamera, int trianglesIntoShadows, double gameStepMilliseconds, double worldDrawMilliseconds, double interfaceDrawMilliseconds, double presentingMilliseconds, double shadowPassMilliseconds)
    {
        mostCameraDraws = Math.Max(mostCameraDraws, cameraDraws);
        mostShadowDraws = Math.Max(mostShadowDraws, shadowDraws);
        AddFrame(frameMilliseconds, bytesAllocated, trianglesFromCamera, trianglesIntoShadows, gameStepMilliseconds, worldDrawMilliseconds, interfaceDrawMilliseconds, presentingMilliseconds, shadowPassMilliseconds);
    }

    /// <summary>The most draw calls one frame made from the camera.</summary>
    public int MostCameraDraws => mostCameraDraws;

    /// <summary>The most draw calls one frame made into the shadow map.</summary>
    public int MostShadowDraws => mostShadowDraws;

    private void AddFrame(double frameMilliseconds, long bytesAllocated, int trianglesFromCamera, int trianglesIntoShadows, double gameStepMilliseconds, double worldDrawMilliseconds, double interfaceDrawMilliseconds, double presentingMilliseconds, double shadowPassMilliseconds)
    {
        shadowMilliseconds.Add(shadowPassMilliseconds);
        interfaceMilliseconds.Add(interfaceDrawMilliseconds);
        presentMilliseconds.Add(presentingMilliseconds);
        stepMilliseconds.Add(gameStepMilliseconds);
        worldMilliseconds.Add(worldDrawMilliseconds);
        milliseconds.Add(frameMilliseconds);
        allocatedBytes.Add(bytesAllocated);
        cameraTriangles.Add(trianglesFromCamera);
        shadowTriangles.Add(trianglesIntoShadows);
    }

    public double Mean => milliseconds.Count == 0 ? 0 : milliseconds.Average();

    public double Median => Percentile(50);

    /// <summary>The frame time that this share of frames (0 to 100) came in at or under, by nearest rank.</summary>
    public double Percentile(double percent) => Percentile(milliseconds, percent);

    public double MeanAllocatedBytes => allocatedBytes.Count == 0 ? 0 : allocatedBytes.Average();

    public double MedianAllocatedBytes => Percentile(allocatedBytes.ConvertAll(b => (double)b), 50);

    public long MaxAllocatedBytes => allocatedBytes.Count == 0 ? 0 : allocatedBytes.Max();

    /// <summary>How many frames allocated more than the budget.</summary>
    public int FramesOverAllocationBudget => allocatedBytes.Count(b => b > FrameAllocationBudget);

    public double MeanCameraTriangles => cameraTriangles.Count == 0 ? 0 : cameraTriangles.Average();

    public int MaxCameraTriangles => cameraTriangles.Count == 0 ? 0 : cameraTriangles.Max();

    public double MeanShadowTriangles => shadowTriangles.Count == 0 ? 0 : shadowTriangles.Average();

    public int MaxShadowTriangles => shadowTriangles.Count == 0 ? 0 : shadowTriangles.Max();

    public string Describe() => string.Create(
        CultureInfo.InvariantCulture,
        $"frames {Count}, mean {Mean:F2} ms, median {Median:F2} ms, 95th percentile {Percentile(95):F2} ms, " +
        $"allocated {MeanAllocatedBytes:F0} B a frame on average, {MedianAllocatedBytes:F0} B median, {MaxAllocatedBytes} B at most, " +
        $"{FramesOverAllocationBudget} frames over {FrameAllocationBudget} B; " +
        $"the game's step {Part(stepMilliseconds)}, the world's drawing {Part(worldMilliseconds)} (its shadow pass {Part(shadowMilliseconds)}), " +
        $"the interface's {Part(interfaceMilliseconds)}, showing the frame {Part(presentMilliseconds)} (median and 95th percentile); " +
        $"triangles from the camera {MeanCameraTriangles:F0} on average ({MaxCameraTriangles} at most), " +
        $"into the shadow map {MeanShadowTriangles:F0} on average ({MaxShadowTriangles} at most)");

    private static string Part(List<double> values) =>
        string.Create(CultureInfo.InvariantCulture, $"{Percentile(values, 50):F2}/{Percentile(values, 95):F2} ms");

    private static double Percentile(List<double> values, double percent)
    {
        if (values.Count == 0)
        {
            return 0;
        }

        var sorted = values.Order().ToArray();
        var rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
