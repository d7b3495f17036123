namespace Gantrel.Performance;

/// <summary>A group of measures the performance sampler takes each frame; enabled, with its histories, from construction on.</summary>
public abstract class Metrics
{
    private const float NanosecondsPerMillisecond = 1_000_000f;

    protected Metrics() => Initialize();

    public bool IsEnabled { get; private set; }

    /// <summary>Whether the group can sample now.</summary>
    public virtual bool IsValid => true;

    public static float NanosecondsToMilliseconds(float value) => value / NanosecondsPerMillisecond;

    /// <summary>Makes the histories (true) or drops them (false).</summary>
    public virtual void SetEnabled(bool value) => IsEnabled = value;

    public virtual void Sample()
    {
    }

    // Construction enables the group; derived groups make their histories when enabled.
    private void Initialize() => SetEnabled(true);

    /// <summary>The running mean of every value given to it.</summary>
    public sealed class AverageCounter
    {
        public float Average { get; private set; }

        public long count { get; private set; }

        public static implicit operator float(AverageCounter counter) => counter.Average;

        public void Increase(float value)
        {
            count++;
            Average += (value - Average) / count;
        }
    }
}
