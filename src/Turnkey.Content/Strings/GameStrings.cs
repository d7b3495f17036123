using Turnkey.Engine.Localization;

namespace Turnkey.Content.Strings;

/// <summary>Loads the game's one string table, English, from the text embedded in this assembly.</summary>
public static class GameStrings
{
    private const string Resource = "Turnkey.Content.Strings.json";

    /// <summary>Loads the tables unless they are loaded already.</summary>
    public static void Install()
    {
        if (StringTables.IsLoaded)
        {
            return;
        }

        using var stream = typeof(GameStrings).Assembly.GetManifestResourceStream(Resource)
            ?? throw new InvalidOperationException($"The string table {Resource} is not embedded");
        using var reader = new StreamReader(stream);
        StringTables.Load(reader.ReadToEnd());
    }
}
