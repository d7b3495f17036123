using Basalt.Utils;

namespace Gantrel.Performance;

/// <summary>
/// The last values of one measure, oldest first, up to a capacity; a new value beyond it drops the oldest.
/// Charts enumerate it; <see cref="CurrentValue"/> is the newest.
/// </summary>
public class CustomPerformanceRecorder<T> : Queue<T>
{
    public CustomPerformanceRecorder(string name, int capacity)
        : base(Math.Max(1, capacity))
    {
        Name = name;
        Capacity = Math.Max(1, capacity);
    }

    public string Name { get; }

    public new int Capacity { get; }

    public virtual T CurrentValue { get; set; } = default!;

    public virtual void SampleValue(T value)
    {
        CurrentValue = value;
        if (Count >= Capacity)
        {
            Dequeue();
        }

        Enqueue(value);
    }

    /// <summary>"Name: [a, b, c]", oldest first; only the brackets when the name is empty.</summary>
    public override string ToString() =>
        (string.IsNullOrEmpty(Name) ? "" : Name + ": ") + this.CollectionToString();
}
