namespace Gantrel.Logs;

/// <summary>The last command lines entered, oldest first; when full a new line overwrites the oldest.</summary>
public sealed class CommandHistory(int capacity)
{
    private readonly string[] lines = new string[Math.Max(1, capacity)];
    private int start;

    public int Count { get; private set; }

    /// <summary>The line at <paramref name="index"/>, 0 the oldest kept.</summary>
    public string this[int index] =>
        index >= 0 && index < Count ? lines[(start + index) % lines.Length] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Adds the line unless it repeats the newest.</summary>
    public void Add(string line)
    {
        if (Count > 0 && this[Count - 1] == line)
        {
            return;
        }

        if (Count < lines.Length)
        {
            lines[(start + Count) % lines.Length] = line;
            Count++;
            return;
        }

        lines[start] = line;
        start = (start + 1) % lines.Length;
    }
}
