using Turnkey.Engine.Storage;
using Turnkey.Game.Saving;

namespace Turnkey.Content.Tutorial;

/// <summary>
/// For runs over a data folder of their own that are about an ordinary day (the developers' crowd and benchmark,
/// the tests): the folder's preferences say the first start's lessons were had, so the game skips them.
/// </summary>
public static class FirstStart
{
    /// <summary>Writes into the preferences of <paramref name="store"/> that the lessons were had, keeping whatever else they hold.</summary>
    public static void MarkLessonsHad(FileStore store)
    {
        Preferences.Attach(new FilePreferenceStore(store));
        new SettingsDataProvider().SetTutorialCompleted();
        Preferences.Save();
        Preferences.Detach();
    }
}
