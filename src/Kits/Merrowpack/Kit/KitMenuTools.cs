using Turnkey.Engine.Storage;

namespace Merrowpack.Kit;

/// <summary>Developer actions on stored data.</summary>
public static class KitMenuTools
{
    /// <summary>Deletes every stored preference and saves the empty store.</summary>
    public static void ClearPlayerPrefs()
    {
        Preferences.DeleteAll();
        Preferences.Save();
    }
}
