namespace Turnkey.Engine.Diagnostics;

/// <summary>
/// A named span of the frame that the engine times: only <see cref="Profiler.BehaviourUpdateSampler"/>, the
/// components' update pass. Its recorder holds the last frame's time; GPU time is not measured.
/// </summary>
public sealed class ProfilerSampler
{
    private static readonly List<ProfilerSampler> Samplers = [];

    static ProfilerSampler() => Hosting.EngineStatics.Register(Reset);

    private ProfilerSampler(string name) => Name = name;

    public string Name { get; }

    /// <summary>Whether the host can time the GPU's share of a span; this engine cannot.</summary>
    public static bool SupportsGpuRecording => false;

    public bool Enabled { get; set; }

    /// <summary>Nanoseconds of the last frame's span, while enabled.</summary>
    public long ElapsedNanoseconds { get; private set; }

    /// <summary>GPU nanoseconds of the last frame's span; 0, as they are not measured.</summary>
    public long GpuElapsedNanoseconds => 0;

    /// <summary>The sampler of that name, or none when the engine does not time such a span.</summary>
    public static ProfilerSampler? Get(string name)
    {
        if (name != Profiler.BehaviourUpdateSampler)
        {
            return null;
        }

        Profiler.Ensure();
        lock (Samplers)
        {
            foreach (var sampler in Samplers)
            {
                if (sampler.Name == name)
                {
                    return sampler;
                }
            }

            var made = new ProfilerSampler(name);
            Samplers.Add(made);
            return made;
        }
    }

    internal static void Record(string name, long nanoseconds)
    {
        foreach (var sampler in Samplers)
        {
            if (sampler.Name == name && sampler.Enabled)
            {
                sampler.ElapsedNanoseconds = nanoseconds;
            }
        }
    }

    private static void Reset()
    {
        lock (Samplers)
        {
            Samplers.Clear();
        }
    }
}
