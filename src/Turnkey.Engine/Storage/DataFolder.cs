using Turnkey.Engine.Hosting;
using Turnkey.Engine.Timing;

namespace Turnkey.Engine.Storage;

/// <summary>
/// The store over the persistent data folder (<see cref="Application.PersistentDataPath"/>, set by the host),
/// where saves and preferences live. Tests put a store of their own in its place.
/// </summary>
public static class DataFolder
{
    private static FileStore? store;

    static DataFolder() => EngineStatics.Register(Reset);

    /// <summary>The store of the data folder, made on first use over the disk.</summary>
    public static FileStore Store
    {
        get
        {
            if (store is null || !string.Equals(store.Folder, Path.GetFullPath(Folder), StringComparison.Ordinal))
            {
                store = new FileStore(Folder, DiskFileSystem.Instance);
            }

            return store;
        }
    }

    private static string Folder => string.IsNullOrWhiteSpace(Application.PersistentDataPath)
        ? throw new InvalidOperationException("The host has not set the persistent data folder")
        : Application.PersistentDataPath;

    /// <summary>
    /// Reads the preferences from the data folder and saves them there from now on. A new engine loop drops every
    /// static state, the attached store included, so a host calls this after making its loop.
    /// </summary>
    public static void AttachPreferences() => Preferences.Attach(new FilePreferenceStore(Store));

    /// <summary>Uses <paramref name="fileStore"/> as the data folder until the next reset.</summary>
    public static void Use(FileStore fileStore)
    {
        store = fileStore;
        Application.PersistentDataPath = fileStore.Folder;
    }

    private static void Reset() => store = null;
}
