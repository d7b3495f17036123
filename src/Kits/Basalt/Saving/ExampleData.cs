using Turnkey.Engine.Storage;

namespace Basalt.Saving;

/// <summary>A sample holder: a payload that also takes over values once stored under single preference keys.</summary>
public sealed class ExampleData : DataSaveHolder<ExampleData.Data>
{
    public const string Key = "TestKey";

    public override string PrefsKey => Key;

    public int Health
    {
        get => Payload.health;
        set
        {
            Payload.health = value;
            SaveData();
        }
    }

    public string? Name
    {
        get => Payload.name;
        set
        {
            Payload.name = value;
            SaveData();
        }
    }

    public List<string> ListStr
    {
        get => Payload.listStrings;
        set
        {
            Payload.listStrings = value;
            SaveData();
        }
    }

    /// <summary>The stored payload. Its members are public fields so that their stored names stay as they are.</summary>
    public sealed class Data : DataSaveHolderData
    {
        private const string OldHealthKey = "Health";
        private const string OldNameKey = "Name";

#pragma warning disable SA1401, CA1051 // The stored form is exactly these fields.
        public int health;
        public string? name;
        public List<string> listStrings;
#pragma warning restore SA1401, CA1051

        public Data()
        {
            listStrings = [];
            RestoreOldDataValues();
        }

        private void RestoreOldDataValues()
        {
            if (Preferences.HasKey(OldHealthKey))
            {
                health = Preferences.GetInt(OldHealthKey);
            }

            if (Preferences.HasKey(OldNameKey))
            {
                name = Preferences.GetString(OldNameKey);
            }
        }
    }
}
