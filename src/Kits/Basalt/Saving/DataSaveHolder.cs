using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Storage;

namespace Basalt.Saving;

/// <summary>
/// One payload kept in the preferences under a key: read when the holder is made, written back on every change.
/// A stored value that cannot be read is kept aside under <see cref="DamagedKeySuffix"/>, what can be read of it is
/// kept, and the holder goes on with it.
/// </summary>
public abstract class DataSaveHolder<T>
    where T : DataSaveHolderData, new()
{
    /// <summary>Appended to the key under which an unreadable stored value is kept as it was.</summary>
    public const string DamagedKeySuffix = ".damaged";

    protected DataSaveHolder()
    {
        Payload = Load(PrefsKey);
        SaveData();
    }

    /// <summary>The preference key of this holder; fixed before the holder loads.</summary>
    public abstract string PrefsKey { get; }

    /// <summary>The payload; a subclass's setters change it and then call <see cref="SaveData"/>.</summary>
    protected T Payload { get; set; }

    protected void SaveData() => CustomPlayerPrefs.SetObjectValue(Payload, PrefsKey);

    private static T Load(string key)
    {
        try
        {
            return CustomPlayerPrefs.GetObjectValue<T>(key) ?? new T();
        }
        catch (StoredValueException damage)
        {
            return Salvage(key, damage);
        }
    }

    private static T Salvage(string key, StoredValueException damage)
    {
        var backupKey = key + DamagedKeySuffix;
        var raw = Preferences.HasKey(key) ? RawText(key) : null;
        if (raw is not null)
        {
            Preferences.SetString(backupKey, raw);
        }

        T? salvaged = null;
        try
        {
            salvaged = raw is null ? null : CustomPlayerPrefs.GetObjectValueIgnoringTypes<T>(key);
        }
        catch (Exception)
        {
            // Nothing of it can be read; the payload starts afresh and the old text waits under the backup key.
        }

        var outcome = salvaged is null ? "starting it afresh" : "keeping what could be read of it";
        Log.Warning($"{damage.Message}. {typeof(T).Name} is {outcome}; the stored text is kept under \"{backupKey}\".");
        return salvaged ?? new T();
    }

    private static string? RawText(string key)
    {
        try
        {
            return CustomPlayerPrefs.ReadText(key);
        }
        catch (StoredValueException)
        {
            var asInt = Preferences.GetInt(key, int.MinValue);
            var asFloat = Preferences.GetFloat(key, float.NaN);
            return asInt != int.MinValue ? asInt.ToString(System.Globalization.CultureInfo.InvariantCulture)
                : !float.IsNaN(asFloat) ? asFloat.ToString(System.Globalization.CultureInfo.InvariantCulture)
                : null;
        }
    }
}
