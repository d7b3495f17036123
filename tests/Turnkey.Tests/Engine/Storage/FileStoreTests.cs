/*
 * Checks FileStore's promise that a good save outlives crashes, full disks and damaged files,
 * using MemoryFileSystem to fail at a chosen step or to hold planted bytes. Tests write through a
 * store, change the disk behind its back, and read with a new store, so an answer can come only
 * from the disk. The log is captured too, because how often a failure is told is part of what is
 * checked.
 */
using System.Text;
using Turnkey.Engine.Storage;

namespace Turnkey.Tests.Engine.Storage;

public sealed class FileStoreTests : IDisposable
{
    private const string Folder = "/data";
    private const string Name = "Save.json";
    private readonly MemoryFileSystem disk = new();
    private readonly LogCapture log = new();

    public void Dispose() => log.Dispose();

    private FileStore Store() => new(Folder, disk);

    /// <summary>
    /// Accepts only bytes that begin with "ok:" and throws for the rest, which is how the store
    /// learns that a file is damaged.
    /// </summary>
    private static string? Text(byte[] bytes)
    {
        var text = Encoding.UTF8.GetString(bytes);
        return text.StartsWith("ok:", StringComparison.Ordinal) ? text : throw new InvalidDataException("not ok");
    }

    private string? ReadBack() => Store().Read(Name, Text);

    [Fact]
    public void A_write_replaces_the_file_and_keeps_the_one_it_replaced_beside_it()
    {
        var store = Store();
        Assert.True(store.Write(Name, "ok:first"u8));
        Assert.True(store.Write(Name, "ok:second"u8));

        Assert.Equal("ok:second", Encoding.UTF8.GetString(disk.Files["/data/Save.json"]));
        Assert.Equal("ok:first", Encoding.UTF8.GetString(disk.Files["/data/Save.json.bak"]));
        // The temporary file becomes the save by a rename, so none is left after a write that went
        // through.
        Assert.DoesNotContain("/data/Save.json.tmp", disk.Files.Keys);
    }

    [Theory]
    [InlineData(FailingStep.Write)]
    [InlineData(FailingStep.Flush)]
    [InlineData(FailingStep.Rename)]
    public void A_crash_at_any_step_of_a_write_leaves_the_last_good_save(FailingStep step)
    {
        Store().Write(Name, "ok:good"u8);

        disk.FailAt = step;
        // When the write step fails, this disk keeps half of the 17 bytes, "ok:never", which Text
        // would accept. Reading back "ok:good" therefore shows that the torn bytes never reached
        // the save's own name.
        Assert.False(Store().Write(Name, "ok:never finished"u8));
        disk.FailAt = FailingStep.None;

        Assert.Equal("ok:good", ReadBack());
        Assert.Single(log.Warnings, w => w.Contains("Could not save Save.json", StringComparison.Ordinal));
    }

    [Fact]
    public void Saves_that_keep_failing_are_told_once_until_one_goes_through_again()
    {
        var store = Store();
        store.Write(Name, "ok:good"u8);
        disk.ReadOnly = true;
        for (var i = 0; i < 3; i++)
        {
            Assert.False(store.Write(Name, "ok:lost"u8));
        }

        disk.ReadOnly = false;
        Assert.True(store.Write(Name, "ok:again"u8));
        disk.FailAt = FailingStep.Flush;
        Assert.False(store.Write(Name, "ok:lost"u8));

        // Six writes, four of them failures, but two warnings: one for the three failures in a
        // row, and one for the failure after "ok:again" went through.
        Assert.Equal(2, log.Warnings.Count(w => w.StartsWith("Could not save Save.json", StringComparison.Ordinal)));
        disk.FailAt = FailingStep.None;
        Assert.Equal("ok:again", ReadBack());
    }

    [Fact]
    public void A_crash_between_the_two_renames_still_finds_the_last_good_copy()
    {
        Store().Write(Name, "ok:good"u8);
        // Builds by hand the state after the old save became the backup and before the new one
        // took its name.
        disk.Files["/data/Save.json.bak"] = disk.Files["/data/Save.json"];
        disk.Files.Remove("/data/Save.json");
        // This half-written text would pass the decoder, so a store that read the temporary file
        // would return "ok:ha" and fail the test.
        disk.Files["/data/Save.json.tmp"] = "ok:ha"u8.ToArray();

        Assert.Equal("ok:good", ReadBack());
        // A missing file with a good backup beside it is not damage, so nothing is told.
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void A_damaged_file_is_moved_aside_under_a_new_name_each_time_and_the_last_good_copy_is_read()
    {
        Store().Write(Name, "ok:one"u8);
        Store().Write(Name, "ok:two"u8);
        disk.Files["/data/Save.json"] = "garbage"u8.ToArray();

        Assert.Equal("ok:one", ReadBack());
        Assert.Equal("garbage", Encoding.UTF8.GetString(disk.Files["/data/Save.json.damaged-1"]));
        Assert.Equal("ok:one", Encoding.UTF8.GetString(disk.Files["/data/Save.json"]));
        Assert.Equal("ok:one", Encoding.UTF8.GetString(disk.Files["/data/Save.json.bak"]));
        var warning = Assert.Single(log.Warnings);
        Assert.Contains("Save.json could not be read", warning, StringComparison.Ordinal);
        Assert.Contains("Save.json.damaged-1", warning, StringComparison.Ordinal);

        // Now both copies are bad, so there is nothing to return. The save's second damaged file
        // gets number 2, while the backup, under its own name, starts at 1.
        disk.Files["/data/Save.json"] = "garbage again"u8.ToArray();
        disk.Files["/data/Save.json.bak"] = "more garbage"u8.ToArray();
        Assert.Null(ReadBack());
        Assert.Equal("garbage", Encoding.UTF8.GetString(disk.Files["/data/Save.json.damaged-1"]));
        Assert.Equal("garbage again", Encoding.UTF8.GetString(disk.Files["/data/Save.json.damaged-2"]));
        Assert.Equal("more garbage", Encoding.UTF8.GetString(disk.Files["/data/Save.json.bak.damaged-1"]));
    }

    /// <summary>
    /// Covers climbing out, absolute paths, a subfolder, names beginning with a dot, a backslash
    /// path and the empty name.
    /// </summary>
    [Theory]
    [InlineData("../Save.json")]
    [InlineData("/etc/passwd")]
    [InlineData("saves/Save.json")]
    [InlineData("..")]
    [InlineData(".bashrc")]
    [InlineData("C:\\Save.json")]
    [InlineData("")]
    public void A_name_that_could_reach_outside_the_folder_is_refused_before_any_file_is_touched(string name)
    {
        Assert.False(FileStore.IsValidName(name));
        Assert.Throws<ArgumentException>(() => Store().Read(name, Text));
        Assert.Throws<ArgumentException>(() => Store().Write(name, "ok:x"u8));
        // The stores are built inside the lambdas, so this also shows that constructing one asks
        // nothing of the disk.
        Assert.Empty(disk.Touched);
    }
}
