using Turnkey.Engine.Storage;
using Turnkey.Game.Saving;

namespace Turnkey.Game.Debug;

/// <summary>Wipes what the game keeps on disk: both save files and every preference value, with their copies.</summary>
public static class GameDataController
{
    /// <summary>
    /// Deletes the saved game and the saved day with their last good copies and erases the preferences at once. The
    /// running game keeps its data in memory; its next save writes the files again from it.
    /// </summary>
    /// <remarks>
    /// The preferences file goes before the empty preferences are written: a write keeps the file it replaces as the
    /// last good copy, which would otherwise hold every erased value and bring them back if the new file were damaged.
    /// </remarks>
    public static void ClearAllData(FileStore files)
    {
        files.Delete(DataProvider.GameDataFileName);
        files.Delete(DataProvider.DayProgressFileName);
        Preferences.DeleteAll();
        files.Delete(FilePreferenceStore.DefaultFileName);
        Preferences.Save();
    }
}
