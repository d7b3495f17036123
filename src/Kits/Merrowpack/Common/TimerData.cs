namespace Merrowpack.Common;

/// <summary>One named tick timer of a <see cref="GameTimer"/>.</summary>
public sealed class TimerData(string key, object? parameter)
{
    public const float DefaultTickTime = 1f;

    public string Key { get; } = key;

    public object? Parameter { get; } = parameter;

    public bool IsPlaying { get; set; }

    public float TotalTime { get; set; }

    public float TickTime { get; set; } = DefaultTickTime;

    public int LastTick { get; set; }

    /// <summary>Whole ticks elapsed.</summary>
    public int GetTicksNumber() => (int)(TotalTime / TickTime);
}
