/*
 * Runs FileStore and the preferences on a real temporary folder through DiskFileSystem.Instance.
 * The damage tests mostly save "{1}" and then "{2}", which leaves "{1}" as the backup, put
 * something bad in the file's place, and check what a read or write makes of it by content, names
 * and warnings. Log, Preferences and Application.PersistentDataPath are static, so Dispose must
 * undo what a test did to them.
 */
using System.Diagnostics;
using System.Text;
using Turnkey.Engine.Storage;
using Turnkey.Engine.Timing;

namespace Turnkey.Tests.Engine.Storage;

public sealed class DiskFileStoreTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test its own folder. Only the name is made here: a test that plants a
    /// file before the first save has to create the folder itself.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "turnkey-store-" + Guid.NewGuid().ToString("N"));
    private readonly LogCapture log = new();
    /// <summary>
    /// Read while the instance is built, before a test changes the path, so that Dispose can put
    /// the old value back.
    /// </summary>
    private readonly string dataPathBefore = Application.PersistentDataPath;

    public void Dispose()
    {
        log.Dispose();
        Preferences.Detach();
        Application.PersistentDataPath = dataPathBefore;
        // A skipped test leaves no folder behind, and Directory.Delete throws when the folder is
        // missing.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Throwing is how a decoder tells the store that the bytes are damaged. Three zero bytes, for
    /// example, are valid UTF-8 but do not begin with a brace, so they are refused.
    /// </summary>
    private static string Decode(byte[] bytes) =>
        Encoding.UTF8.GetString(bytes) is var text && text.StartsWith('{') ? text : throw new InvalidDataException("not a record");

    [Fact]
    public void On_the_real_disk_a_save_keeps_its_last_good_copy_and_a_damaged_file_is_set_aside()
    {
        var store = new FileStore(folder, DiskFileSystem.Instance);
        store.Write("GameData.json", "{1}"u8);
        store.Write("GameData.json", "{2}"u8);
        File.WriteAllBytes(Path.Combine(folder, "GameData.json"), [0, 0, 0]);

        // A new store has only the disk to go by, as after a restart. The answer is "{1}", not
        // "{2}", because the second write had moved "{1}" to the backup.
        Assert.Equal("{1}", new FileStore(folder, DiskFileSystem.Instance).Read("GameData.json", Decode));
        // Three names, because the read moves the bad file aside and puts the good copy back under
        // the main name while keeping the backup.
        Assert.Equal(["GameData.json", "GameData.json.bak", "GameData.json.damaged-1"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        Assert.Equal("{1}", File.ReadAllText(Path.Combine(folder, "GameData.json")));
    }

    [Fact]
    public void On_the_real_disk_a_folder_in_the_place_of_a_save_is_set_aside_whole_and_the_saves_go_on()
    {
        var store = new FileStore(folder, DiskFileSystem.Instance);
        store.Write("GameData.json", "{1}"u8);
        store.Write("GameData.json", "{2}"u8);
        var path = Path.Combine(folder, "GameData.json");
        File.Delete(path);
        // Creates both levels at once, so the save's own path becomes a folder. The file had to be
        // deleted first, as the two cannot share a name.
        Directory.CreateDirectory(Path.Combine(path, "inside"));

        Assert.Equal("{1}", new FileStore(folder, DiskFileSystem.Instance).Read("GameData.json", Decode));
        Assert.True(store.Write("GameData.json", "{3}"u8));

        Assert.Equal("{3}", File.ReadAllText(path));
        // The inner folder is still there, which shows that the folder was moved with its contents
        // and not emptied or rebuilt.
        Assert.True(Directory.Exists(Path.Combine(path + FileStore.DamagedSuffix + "1", "inside")));
        Assert.Single(log.Warnings, w => w.StartsWith("GameData.json could not be read (it is a folder)", StringComparison.Ordinal));
    }

    public enum Planted
    {
        Pipe,
        LinkToEndlessDevice,
        LinkToFileElsewhere,
    }

    /// <summary>Puts something other than a plain file at <paramref name="path"/>, as a hand or another program might.</summary>
    private string Plant(Planted kind, string path)
    {
        // Lies beside the test folder, not in it, so Names does not list it and Dispose does not
        // delete it. The path is returned for every kind, but a file is made there only for
        // LinkToFileElsewhere, and that test must delete it.
        var elsewhere = folder + "-elsewhere";
        switch (kind)
        {
            case Planted.Pipe:
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    // ExitCode throws while the process still runs, and the pipe must exist before
                    // the store looks at the path.
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }

                break;
            case Planted.LinkToEndlessDevice:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Planted.LinkToFileElsewhere:
                File.WriteAllText(elsewhere, "{precious}");
                File.CreateSymbolicLink(path, elsewhere);
                break;
        }

        return elsewhere;
    }

    /// <summary>
    /// Runs the read on another thread, because a read stuck on a pipe cannot be cancelled;
    /// WaitAsync then gives up after 20 seconds and the test fails instead of hanging.
    /// GetAwaiter().GetResult() rethrows the read's own exception, not an AggregateException around
    /// it.
    /// </summary>
    private static T Within<T>(Func<T> read) =>
        Task.Run(read).WaitAsync(TimeSpan.FromSeconds(20), TestContext.Current.CancellationToken).GetAwaiter().GetResult();

    /// <summary>
    /// Lists folders as well as files, so nothing left behind goes unseen. Ordinal order puts
    /// "GameData.json" before "GameData.json.bak" whatever the machine's culture.
    /// </summary>
    private string[] Names() => [.. Directory.GetFileSystemEntries(folder).Select(p => Path.GetFileName(p)!).Order(StringComparer.Ordinal)];

    [Theory]
    [InlineData(Planted.Pipe)]
    [InlineData(Planted.LinkToEndlessDevice)]
    [InlineData(Planted.LinkToFileElsewhere)]
    public void Only_plain_files_are_read_or_kept_as_the_last_good_copy_and_anything_else_is_set_aside(Planted kind)
    {
        if (!OperatingSystem.IsLinux())
        {
            Assert.Skip("Pipes and links are planted the Linux way");
        }

        var store = new FileStore(folder, DiskFileSystem.Instance);
        store.Write("GameData.json", "{1}"u8);
        store.Write("GameData.json", "{2}"u8);
        var path = Path.Combine(folder, "GameData.json");

        // Read: the good copy beside it is read at once, without waiting on a pipe or reading a device for ever.
        File.Delete(path);
        var elsewhere = Plant(kind, path);
        Assert.Equal("{1}", Within(() => new FileStore(folder, DiskFileSystem.Instance).Read("GameData.json", Decode)));
        Assert.Equal(["GameData.json", "GameData.json.bak", "GameData.json.damaged-1"], Names());
        Assert.Equal("{1}", File.ReadAllText(path));

        // Write: what stands in the file's place is set aside too, never kept as the last good copy.
        File.Delete(path);
        // Planting again simply rewrites the file elsewhere with the same text, so the path from
        // the first call still holds.
        Plant(kind, path);
        Assert.True(Within(() => store.Write("GameData.json", "{3}"u8)));
        Assert.Equal("{3}", File.ReadAllText(path));
        // Still "{1}": had the write treated the planted thing as the previous save, it would
        // stand here instead.
        Assert.Equal("{1}", File.ReadAllText(path + FileStore.BackupSuffix));
        // The number 1 was taken by the read above, so the second thing set aside gets 2 and the
        // first is not overwritten.
        Assert.Equal(["GameData.json", "GameData.json.bak", "GameData.json.damaged-1", "GameData.json.damaged-2"], Names());
        if (kind == Planted.LinkToFileElsewhere)
        {
            // Setting a link aside must move the link itself; the file it points to keeps its
            // text.
            Assert.Equal("{precious}", File.ReadAllText(elsewhere));
            File.Delete(elsewhere);
        }
    }

    [Fact]
    public void A_temporary_file_planted_as_a_link_is_replaced_and_what_it_points_to_is_left_alone()
    {
        if (!OperatingSystem.IsLinux())
        {
            Assert.Skip("Links are planted the Linux way");
        }

        // No save has run yet, and the link needs an existing folder to stand in.
        Directory.CreateDirectory(folder);
        var elsewhere = Plant(Planted.LinkToFileElsewhere, Path.Combine(folder, "GameData.json" + FileStore.TemporarySuffix));
        try
        {
            Assert.True(new FileStore(folder, DiskFileSystem.Instance).Write("GameData.json", "{1}"u8));

            // Opening the planted link for writing would have put "{1}" into this file.
            Assert.Equal("{precious}", File.ReadAllText(elsewhere));
            Assert.Equal("{1}", File.ReadAllText(Path.Combine(folder, "GameData.json")));
            Assert.Equal(["GameData.json"], Names());
        }
        finally
        {
            // Outside the folder that Dispose removes, so it is deleted here even when an
            // assertion fails.
            File.Delete(elsewhere);
        }
    }

    [Fact]
    public void A_file_far_larger_than_any_save_is_set_aside_unread()
    {
        var store = new FileStore(folder, DiskFileSystem.Instance);
        store.Write("GameData.json", "{1}"u8);
        store.Write("GameData.json", "{2}"u8);

        // It begins like a record; made sparse, its length costs the disk nothing, but reading it would cost the memory.
        using (var huge = new FileStream(Path.Combine(folder, "GameData.json"), FileMode.Truncate))
        {
            huge.Write("{"u8);
            // One byte over the limit, the smallest length that must be refused. The 1L makes the
            // sum 64 bits wide, so it cannot overflow an int.
            huge.SetLength(FileStore.MaximumFileBytes + 1L);
        }

        // The brace at the start would get past Decode, so falling back to "{1}" shows that the
        // length alone was the ground for refusal.
        Assert.Equal("{1}", new FileStore(folder, DiskFileSystem.Instance).Read("GameData.json", Decode));
        Assert.Contains(log.Warnings, w => w.Contains("GameData.json could not be read", StringComparison.Ordinal));
        Assert.Equal(["GameData.json", "GameData.json.bak", "GameData.json.damaged-1"], Names());
    }

    [Fact]
    public void Preferences_saved_by_a_text_editor_with_a_byte_order_mark_are_read()
    {
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, FilePreferenceStore.DefaultFileName);
        File.WriteAllText(file, """{"Ints":{"Tutorial":1},"Floats":{"MusicVolume":0.25},"Strings":{}}""", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        // Makes sure the file really begins with the mark; without it the test would pass while
        // proving nothing.
        Assert.Equal(0xEF, File.ReadAllBytes(file)[0]);

        Application.PersistentDataPath = folder;
        DataFolder.AttachPreferences();

        Assert.Equal(1, Preferences.GetInt("Tutorial"));
        Assert.Equal(0.25f, Preferences.GetFloat("MusicVolume"));
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void The_data_folder_keeps_the_preferences_between_runs()
    {
        Application.PersistentDataPath = folder;
        DataFolder.AttachPreferences();
        Preferences.SetInt("Tutorial", 1);
        Preferences.Save();

        // Attaching again plays the next run: the value must now come from the file that Save
        // wrote.
        DataFolder.AttachPreferences();
        Assert.Equal(1, Preferences.GetInt("Tutorial"));
        Assert.True(File.Exists(Path.Combine(folder, FilePreferenceStore.DefaultFileName)));
    }
}
