/*
 * Stores and reads values by type in the engine's preferences. Saving picks a storage form from
 * the value's runtime type, loading picks the matching form from the requested type argument, so a
 * key should be loaded with the type it was saved as. Both build the stored key the same way, and
 * both return the saver so calls can be chained.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Turnkey.Engine.Storage;

namespace Strivo.Utils.SaveLoad;

/// <summary>
/// Keeps values in the engine's preferences, each under its local key followed by this saver's global key, and
/// writes the preferences out after every save. Integers, floats, strings, flags, 2D vectors and serializable
/// types are supported.
/// </summary>
public sealed class PlayerPrefsSaver(string globalSaveKey) : ISaver
{
    private const char VectorSeparator = ':';
    private const int True = 1;
    private const int False = 0;

    /// <summary>
    /// The global key is a plain suffix with no separator: local key "coins" and global key
    /// "_slot1" give "coins_slot1". Changing either part leaves values stored earlier out of reach.
    /// </summary>
    public string GetKey(string localKey) => localKey + globalSaveKey;

    public ISaver Save<T>(string key, T value)
    {
        var fullKey = GetKey(key);
        switch (value)
        {
            case int number:
                Preferences.SetInt(fullKey, number);
                break;
            case float number:
                Preferences.SetFloat(fullKey, number);
                break;
            case string text:
                Preferences.SetString(fullKey, text);
                break;
            case bool flag:
                // Flags share the integer form: true is stored as 1 and false as 0, and on
                // reading, any value other than 0 counts as true.
                Preferences.SetInt(fullKey, flag ? True : False);
                break;
            case Vector2 vector:
                // Invariant formatting keeps the decimal point a dot whatever the machine's
                // culture, as ParseVector expects; (1.5, -2) is stored as "1.5:-2".
                Preferences.SetString(fullKey, FormattableString.Invariant($"{vector.X}{VectorSeparator}{vector.Y}"));
                break;
            default:
                if (!IsSerializable(typeof(T)))
                {
                    // Thrown before anything is set or written out, so the value already under the
                    // key stays.
                    throw new NotSupportedException("Unsupported data type for PlayerPrefs save: " + typeof(T).Name);
                }

                Preferences.SetString(fullKey, JsonSerializer.Serialize(value));
                break;
        }

        Preferences.Save();
        return this;
    }

    public ISaver Load<T>(string key, Action<T> onLoaded)
    {
        var fullKey = GetKey(key);
        // Without this check a missing key would reach the callback as if a value had been stored;
        // skipping it leaves the caller's own default in place.
        if (!Preferences.HasKey(fullKey))
        {
            return this;
        }

        onLoaded(Read<T>(fullKey));
        return this;
    }

    private static T Read<T>(string fullKey)
    {
        var type = typeof(T);
        object? value = type switch
        {
            _ when type == typeof(int) => Preferences.GetInt(fullKey),
            _ when type == typeof(float) => Preferences.GetFloat(fullKey),
            _ when type == typeof(string) => Preferences.GetString(fullKey),
            _ when type == typeof(bool) => Preferences.GetInt(fullKey) != False,
            _ when type == typeof(Vector2) => ParseVector(Preferences.GetString(fullKey)),
            _ when IsSerializable(type) => JsonSerializer.Deserialize<T>(Preferences.GetString(fullKey)),
            _ => throw new NotSupportedException("Unsupported data type for PlayerPrefs load: " + type.Name),
        };
        // Each arm boxes a value of the very type that T names, which unboxing a value type
        // requires.
        return (T)value!;
    }

    private static Vector2 ParseVector(string text)
    {
        var parts = text.Split(VectorSeparator);
        return new Vector2(float.Parse(parts[0], CultureInfo.InvariantCulture), float.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    private static bool IsSerializable(Type type) => type.IsDefined(typeof(SerializableAttribute), inherit: false);
}
