using System.Text;
using Turnkey.Engine.Storage;
using Turnkey.Engine.Timing;

namespace Turnkey.Tests.Engine.Storage;

public sealed class DiskFileStoreTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "turnkey-store-" + Guid.NewGuid().ToString("N"));
    private readonly LogCapture log = new();
    private readonly string dataPathBefore = Application.PersistentDataPath;

    public void Dispose()
    {
        log.Dispose();
        Preferences.Detach();
        Application.PersistentDataPath = dataPathBefore;
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string Decode(byte[] bytes) =>
        Encoding.UTF8.GetString(bytes) is var text && text.StartsWith('{') ? text : throw new InvalidDataException("not a record");

    [Fact]
    public void On_the_real_disk_a_save_keeps_its_last_good_copy_and_a_damaged_file_is_set_aside()
    {
        var store = new FileStore(folder, DiskFileSystem.Instance);
        store.Write("GameData.json", "{1}"u8);
        store.Write("GameData.json", "{2}"u8);
        File.WriteAllBytes(Path.Combine(folder, "GameData.json"), [0, 0, 0]);

        Assert.Equal("{1}", new FileStore(folder, DiskFileSystem.Instance).Read("GameData.json", Decode));
        Assert.Equal(["GameData.json.bak", "GameData.json.damaged-1"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void The_data_folder_keeps_the_preferences_between_runs()
    {
        Application.PersistentDataPath = folder;
        DataFolder.AttachPreferences();
        Preferences.SetInt("Tutorial", 1);
        Preferences.Save();

        DataFolder.AttachPreferences();
        Assert.Equal(1, Preferences.GetInt("Tutorial"));
        Assert.True(File.Exists(Path.Combine(folder, FilePreferenceStore.DefaultFileName)));
    }
}
