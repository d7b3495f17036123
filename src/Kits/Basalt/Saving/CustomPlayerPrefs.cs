using Newtonsoft.Json;
using Turnkey.Engine.Storage;

namespace Basalt.Saving;

/// <summary>
/// Whole objects in the preferences, as compact JSON in which every object begins with "$type" naming its type.
/// Type names are read back only among the program's own types.
/// </summary>
public static class CustomPlayerPrefs
{
    /// <summary>The value under <paramref name="key"/>, or the type's empty value when there is none.</summary>
    /// <exception cref="StoredValueException">The stored text is not a readable <typeparamref name="T"/>.</exception>
    public static T? GetObjectValue<T>(string key)
    {
        if (!Preferences.HasKey(key))
        {
            return default;
        }

        var text = ReadText(key);
        try
        {
            return JsonConvert.DeserializeObject<T>(text, Settings(typeof(T)));
        }
        catch (Exception exception) when (exception is not StoredValueException)
        {
            // Besides the reader's own errors, a constructor run by the reader may throw; either way the text is unreadable.
            throw new StoredValueException(key, exception.Message, exception);
        }
    }

    /// <summary>Writes <paramref name="obj"/> under <paramref name="key"/>; the store saves it at its own time.</summary>
    public static void SetObjectValue<T>(T obj, string key) =>
        Preferences.SetString(key, JsonConvert.SerializeObject(obj, typeof(T), Settings(typeof(T))));

    /// <summary>Reads by the declared member types alone, passing over every stored type name.</summary>
    internal static T? GetObjectValueIgnoringTypes<T>(string key) =>
        JsonConvert.DeserializeObject<T>(ReadText(key), new JsonSerializerSettings
        {
            TypeNameHandling = TypeNameHandling.None,
            MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        });

    internal static string ReadText(string key)
    {
        const string Missing = "\u0000";
        var text = Preferences.GetString(key, Missing);
        return text == Missing ? throw new StoredValueException(key, "it is not text") : text;
    }

    private static JsonSerializerSettings Settings(Type payload) => new()
    {
        TypeNameHandling = TypeNameHandling.Objects,
        TypeNameAssemblyFormatHandling = TypeNameAssemblyFormatHandling.Simple,
        SerializationBinder = new KnownTypesBinder(payload.Assembly),
        Formatting = Formatting.None,
    };
}
