/*
 * Checks that preferences survive from one run to the next, on a disk held in memory. Attaching a
 * new store over the same disk plays a restart, so only what Save wrote can come back. Preferences
 * is static, so Dispose detaches it to keep one test's values from the next.
 */
using Turnkey.Engine.Storage;

namespace Turnkey.Tests.Engine.Storage;

public sealed class FilePreferenceStoreTests : IDisposable
{
    private readonly MemoryFileSystem disk = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        Preferences.Detach();
        log.Dispose();
    }

    private FilePreferenceStore Store() => new(new FileStore("/data", disk));

    [Fact]
    public void Saved_preferences_come_back_with_their_kinds_in_the_next_run()
    {
        Preferences.Attach(Store());
        Preferences.SetInt("TargetFPS", 1);
        Preferences.SetFloat("MusicVolume", 0.25f);
        Preferences.SetString("Name", "Ward \"B\"");
        Preferences.Save();

        Preferences.Attach(Store());
        Assert.Equal(1, Preferences.GetInt("TargetFPS"));
        Assert.Equal(0.25f, Preferences.GetFloat("MusicVolume"));
        Assert.Equal("Ward \"B\"", Preferences.GetString("Name"));
        // Kinds are kept apart: TargetFPS was saved as the int 1, so asking for a float of that
        // name gives 0.
        Assert.Equal(0f, Preferences.GetFloat("TargetFPS"));
    }

    /// <summary>
    /// In turn: a section that is null, a string that is null, text where a number belongs with a
    /// brace missing, and a whole file that is just null.
    /// </summary>
    [Theory]
    [InlineData("{\"Ints\":{\"a\":1},\"Floats\":null,\"Strings\":{}}")]
    [InlineData("{\"Ints\":{},\"Floats\":{},\"Strings\":{\"a\":null}}")]
    [InlineData("{\"Ints\":{\"a\":\"one\"}")]
    [InlineData("null")]
    public void A_damaged_preferences_file_starts_from_the_last_good_copy(string damaged)
    {
        Preferences.Attach(Store());
        Preferences.SetFloat("SoundVolume", 0.75f);
        Preferences.Save();
        // The second save pushes 0.75 into the backup, which is why 0.75 and not 0.5 is expected
        // below.
        Preferences.SetFloat("SoundVolume", 0.5f);
        Preferences.Save();
        disk.Files["/data/Preferences.json"] = System.Text.Encoding.UTF8.GetBytes(damaged);

        Preferences.Attach(Store());

        Assert.Equal(0.75f, Preferences.GetFloat("SoundVolume"));
        Assert.Single(log.Warnings);
        Assert.Contains("/data/Preferences.json.damaged-1", disk.Files.Keys);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_float_that_is_no_finite_number_is_refused_and_the_file_still_saves(float value)
    {
        Preferences.Attach(Store());
        Preferences.SetFloat("Sensitivity", 0.2f);
        Preferences.SetFloat("Sensitivity", value);
        Preferences.Save();

        Preferences.Attach(Store());
        // The refused value leaves the earlier 0.2 in place and does not reset it.
        Assert.Equal(0.2f, Preferences.GetFloat("Sensitivity"));
        Assert.Single(log.Warnings);
    }
}
