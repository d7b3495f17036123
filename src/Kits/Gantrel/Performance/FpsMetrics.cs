namespace Gantrel.Performance;

/// <summary>Frames per second: each frame's rate, each second's longest frame, the mean and the count of frames at each rate.</summary>
public sealed class FpsMetrics : Metrics
{
    public const int HistoryCapacity = 60;
    private const float Half = 0.5f;

    public CustomPerformanceRecorder<int>? Fps { get; private set; }

    public CustomPerformanceRecorder<float>? MaxDeltaTimes { get; private set; }

    public AverageCounter averageFPS { get; } = new();

    public Dictionary<int, int> fpsStat { get; } = [];

    public float AverageFPS => averageFPS;

    /// <summary>The upper middle of the rates held in <see cref="Fps"/>; 0 when it is empty.</summary>
    public int FpsMedianSamples
    {
        get
        {
            if (Fps is null || Fps.Count == 0)
            {
                return 0;
            }

            var values = Fps.ToArray();
            Array.Sort(values);
            return values[values.Length / 2];
        }
    }

    /// <summary>The rate at which half of all frames since start are counted; 0 before the first frame.</summary>
    public int FpsMedianTotal
    {
        get
        {
            var total = 0;
            foreach (var frames in fpsStat.Values)
            {
                total += frames;
            }

            var running = 0;
            foreach (var rate in fpsStat.Keys.Order())
            {
                running += fpsStat[rate];
                if (total * Half <= running)
                {
                    return rate;
                }
            }

            return 0;
        }
    }

    public override void SetEnabled(bool value)
    {
        base.SetEnabled(value);
        Fps = value ? new CustomPerformanceRecorder<int>("FPS", HistoryCapacity) : null;
        MaxDeltaTimes = value ? new CustomPerformanceRecorder<float>("Max Delta Times", HistoryCapacity) : null;
    }

    public override void Sample() => SampleDelta(Turnkey.Engine.Timing.Time.DeltaTime);

    /// <summary>
    /// Samples the rate of a frame of <paramref name="deltaTime"/> scaled seconds. A frame in which no time passed
    /// (a time scale of 0) has no rate, and sampling one would stay in the run's mean for good, so it is skipped.
    /// </summary>
    public void SampleDelta(float deltaTime)
    {
        if (!IsEnabled || !(deltaTime > 0f) || !float.IsFinite(1f / deltaTime))
        {
            return;
        }

        var sample = (int)Math.Min(1f / deltaTime, int.MaxValue);
        Fps?.SampleValue(sample);
        averageFPS.Increase(sample);
        fpsStat[sample] = fpsStat.GetValueOrDefault(sample) + 1;
    }
}
