namespace Gantrel.Performance;

/// <summary>One titled row of the system report; its value is read each time it is asked for.</summary>
public sealed class InfoEntry
{
    private readonly Func<object?> valueGetter;

    private InfoEntry(string title, Func<object?> getter, bool isPrivate)
    {
        Title = title;
        valueGetter = getter;
        IsPrivate = isPrivate;
    }

    public string Title { get; }

    /// <summary>Whether the row may carry personal data; reports leave it out unless asked.</summary>
    public bool IsPrivate { get; }

    /// <summary>The value now; a getter that fails reads "Error (its exception's type)".</summary>
    public object? Value
    {
        get
        {
            try
            {
                return valueGetter();
            }
            catch (Exception exception)
            {
                return $"Error ({exception.GetType().Name})";
            }
        }
    }

    public static InfoEntry Create(string name, object? value, bool isPrivate = false) => new(name, () => value, isPrivate);

    public static InfoEntry Create(string name, Func<object?> getter, bool isPrivate = false) => new(name, getter, isPrivate);
}
