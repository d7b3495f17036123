namespace Strivo.Utils.SaveLoad;

/// <summary>Keeps values under keys between runs; calls chain.</summary>
public interface ISaver
{
    ISaver Save<T>(string key, T value);

    /// <summary>Passes the stored value to <paramref name="onLoaded"/>; with nothing stored, nothing happens.</summary>
    ISaver Load<T>(string key, Action<T> onLoaded);
}
