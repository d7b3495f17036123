/*
 * Checks how the storage treats absent keys and whether values survive a round trip. The storage
 * writes to the static preferences, so each test detaches them afterwards.
 */
using Merrowpack.Storage;
using Turnkey.Engine.Storage;

namespace Turnkey.Tests.Kits.Merrowpack;

public sealed class PlayerPrefsStorageTests : IDisposable
{
    private readonly PlayerPrefsStorage storage = new();

    public void Dispose() => Preferences.Detach();

    /// <summary>
    /// The sum is 5 + 2 = 7. A default of 0 in the read would expose a value that was not stored.
    /// </summary>
    [Fact]
    public void Adding_to_an_absent_number_starts_from_its_default()
    {
        storage.AddInt("Visits", 2, 5);
        Assert.Equal(7, storage.GetInt("Visits", 0));
    }

    [Fact]
    public void Text_is_read_without_storing_and_flags_and_dates_keep_their_values()
    {
        Assert.Equal("", storage.GetString("Motto"));
        Assert.False(storage.HasKey("Motto"));

        // Unlike the text read, this read stores its default, as the 1 in the preferences shows.
        Assert.True(storage.GetBool("Sound", true));
        Assert.Equal(1, Preferences.GetInt("Sound"));
        storage.SetBool("Sound", false);
        Assert.False(storage.GetBool("Sound", true));

        var local = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Local);
        Assert.Equal(local, storage.GetDateTime("Last", local));
        // DateTime equality ignores the kind, so it is compared separately. MinValue has an
        // unspecified kind, so Local proves the first read stored its default.
        Assert.Equal(DateTimeKind.Local, storage.GetDateTime("Last", DateTime.MinValue).Kind);
        var utc = new DateTime(2027, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        storage.SetDateTime("Last", utc);
        Assert.Equal((utc, DateTimeKind.Utc), (storage.GetDateTime("Last", local), storage.GetDateTime("Last", local).Kind));
    }
}
