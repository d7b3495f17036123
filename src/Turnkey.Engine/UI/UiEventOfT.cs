/*
 * Every add or remove builds a new array instead of changing the old one, so a listener may add or
 * remove listeners while Invoke runs; that call still goes through the array it started with.
 */
using Turnkey.Engine.Diagnostics;

namespace Turnkey.Engine.UI;

/// <summary>A control's event that carries a value, such as a slider's new value.</summary>
public sealed class UiEvent<T>
{
    private Action<T>[] listeners = [];

    public int ListenerCount => listeners.Length;

    public void AddListener(Action<T> listener) => listeners = [.. listeners, listener];

    public void RemoveListener(Action<T> listener)
    {
        // Only the first match goes, so a listener added twice stays once; an unknown one changes
        // nothing.
        var index = Array.IndexOf(listeners, listener);
        if (index >= 0)
        {
            listeners = [.. listeners[..index], .. listeners[(index + 1)..]];
        }
    }

    public void RemoveAllListeners() => listeners = [];

    public void Invoke(T value)
    {
        foreach (var listener in listeners)
        {
            try
            {
                listener(value);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "an interface event listener");
            }
        }
    }
}
