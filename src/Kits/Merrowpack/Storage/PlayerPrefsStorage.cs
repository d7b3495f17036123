using System.Globalization;
using Turnkey.Engine.Storage;

namespace Merrowpack.Storage;

/// <summary>
/// The typed front of the engine's preferences. Reading an absent number stores its default first; every write
/// saves the store at once.
/// </summary>
public sealed class PlayerPrefsStorage : IKeyValueStorage
{
    private const int True = 1;
    private const int False = 0;

    public int GetInt(string key, int defaultValue)
    {
        if (!Preferences.HasKey(key))
        {
            Preferences.SetInt(key, defaultValue);
        }

        return Preferences.GetInt(key, defaultValue);
    }

    public float GetFloat(string key, float defaultValue)
    {
        if (!Preferences.HasKey(key))
        {
            Preferences.SetFloat(key, defaultValue);
        }

        return Preferences.GetFloat(key, defaultValue);
    }

    public bool GetBool(string key, bool defaultValue) => GetInt(key, defaultValue ? True : False) != False;

    /// <summary>The stored text; empty when absent, and nothing is stored.</summary>
    public string GetString(string key) => Preferences.GetString(key);

    /// <summary>A date and time stored as the decimal text of its binary form (ticks and kind).</summary>
    public DateTime GetDateTime(string key, DateTime defaultValue)
    {
        if (!Preferences.HasKey(key))
        {
            SetDateTime(key, defaultValue);
        }

        return long.TryParse(Preferences.GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var binary)
            ? DateTime.FromBinary(binary)
            : defaultValue;
    }

    public void SetInt(string key, int value)
    {
        Preferences.SetInt(key, value);
        Preferences.Save();
    }

    public void SetFloat(string key, float value)
    {
        Preferences.SetFloat(key, value);
        Preferences.Save();
    }

    public void SetString(string key, string value)
    {
        Preferences.SetString(key, value);
        Preferences.Save();
    }

    public void SetBool(string key, bool value) => SetInt(key, value ? True : False);

    public void SetDateTime(string key, DateTime value) =>
        SetString(key, value.ToBinary().ToString(CultureInfo.InvariantCulture));

    /// <summary>Stores the value under the key (its default when absent) plus <paramref name="addValue"/>, and saves.</summary>
    public void AddInt(string key, int addValue, int defaultInitValue) => SetInt(key, GetInt(key, defaultInitValue) + addValue);

    public bool HasKey(string key) => Preferences.HasKey(key);
}
