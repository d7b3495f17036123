namespace Strivo.Utils;

/// <summary>A value that tells its listeners each time it is set, also when it is set to what it already was.</summary>
public sealed class ReactiveProperty<T>
{
    private T value;

    public ReactiveProperty(T value)
    {
        this.value = value;
        ValueChanged();
    }

    private event Action<T>? OnValueChanged;

    public T Value
    {
        get => value;
        set
        {
            this.value = value;
            OnValueChanged?.Invoke(value);
        }
    }

    public void Subscribe(Action<T> handler) => OnValueChanged += handler;

    public void Unsubscribe(Action<T> handler) => OnValueChanged -= handler;

    /// <summary>Tells the listeners the current value again.</summary>
    public void ValueChanged() => OnValueChanged?.Invoke(value);
}
