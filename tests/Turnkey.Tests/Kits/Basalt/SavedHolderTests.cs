/*
 * Checks holders that keep a payload as JSON text under one preferences key. Constructing a holder
 * reads that key and writes the payload back, so a test plants text with Preferences, builds a
 * holder, and builds a second one to see what was really stored. Text that cannot be fully used is
 * copied to a second key, the first key plus a suffix, and reported in a warning, while the holder
 * carries on with what could be read. ExampleData saves when a property is set; PanelHolder is
 * saved by an explicit call.
 */
using System.Numerics;
using Basalt.Saving;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Storage;

namespace Turnkey.Tests.Kits.Basalt;

public sealed class SavedHolderTests : IDisposable
{
    /// <summary>
    /// The payload is a nested class, so its stored name joins the outer and inner names with a
    /// plus sign.
    /// </summary>
    private const string StoredPayloadType = "Basalt.Saving.ExampleData+Data, Basalt";
    private const string BackupKey = ExampleData.Key + ExampleData.DamagedKeySuffix;

    private readonly EngineLoop loop = new();
    private readonly LogCapture log = new();

    /// <summary>
    /// Registers the assembly that the stored payload name refers to before a test body builds its
    /// first holder.
    /// </summary>
    public SavedHolderTests() => KitTypes.Register(typeof(ExampleData).Assembly);

    public void Dispose()
    {
        log.Dispose();
        loop.Dispose();
    }

    [Fact]
    public void A_first_holder_starts_with_defaults_and_writes_its_key_in_the_stored_form()
    {
        // Construction alone must write the key, since nothing is assigned before the stored text
        // is compared.
        var holder = new ExampleData { };

        Assert.Equal(0, holder.Health);
        Assert.Equal(
            "{\"$type\":\"" + StoredPayloadType + "\",\"health\":0,\"name\":null,\"listStrings\":[]}",
            Preferences.GetString(ExampleData.Key));

        // There is no save call here: the second holder sees both values because the setters store
        // them. Name was never set and comes back null.
        holder.Health = 5;
        holder.ListStr = ["cell 4", "yard"];
        var reloaded = new ExampleData();
        Assert.Equal(5, reloaded.Health);
        Assert.Null(reloaded.Name);
        Assert.Equal(["cell 4", "yard"], reloaded.ListStr);
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void Nested_objects_carry_their_own_type_and_come_back_whole()
    {
        // The edits below change objects inside Settings and pass through no setter of the holder,
        // so Save has to be called before the text is read.
        var holder = new PanelHolder();
        holder.Settings.Position = new Vector3(1f, 2.5f, -3f);
        holder.Settings.Header.Title = "Frames";
        holder.Settings.Parts.Add(new PanelPart { Title = "Chart", Folded = true });
        holder.Settings.Counters["opened"] = 3;
        holder.Save();

        var text = Preferences.GetString(PanelHolder.Key);
        Assert.StartsWith("{\"$type\":\"Turnkey.Tests.Kits.Basalt.PanelSettings, Turnkey.Tests\"", text);
        Assert.Contains("\"Header\":{\"$type\":\"Turnkey.Tests.Kits.Basalt.PanelPart, Turnkey.Tests\"", text);

        var reloaded = new PanelHolder().Settings;
        Assert.Equal(new Vector3(1f, 2.5f, -3f), reloaded.Position);
        Assert.Equal("Frames", reloaded.Header.Title);
        var part = Assert.Single(reloaded.Parts);
        Assert.True(part.Folded);
        Assert.Equal(3, reloaded.Counters["opened"]);
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void A_nested_type_that_no_longer_exists_loses_nothing_else()
    {
        // Just the header's type name is unknown. Its Title and Folded must still arrive, and so
        // must Counters, which follows it in the text.
        const string Stored = "{\"$type\":\"Turnkey.Tests.Kits.Basalt.PanelSettings, Turnkey.Tests\"," +
            "\"Header\":{\"$type\":\"Turnkey.Tests.Kits.Basalt.RetiredPart, Turnkey.Tests\",\"Title\":\"Logs\",\"Folded\":true}," +
            "\"Counters\":{\"opened\":2}}";
        Preferences.SetString(PanelHolder.Key, Stored);

        var settings = new PanelHolder().Settings;

        Assert.Equal("Logs", settings.Header.Title);
        Assert.True(settings.Header.Folded);
        Assert.Equal(2, settings.Counters["opened"]);
        Assert.Single(log.Warnings);
        // The untouched text is kept under the second key, because the holder's own key is
        // rewritten in the new form.
        Assert.Equal(Stored, Preferences.GetString(PanelHolder.Key + PanelHolder.DamagedKeySuffix));
    }

    [Fact]
    public void A_stored_type_name_cannot_make_the_reader_build_a_base_library_object()
    {
        // Extra names a real base library type that could be loaded, so the result shows that the
        // reader turns down the name itself and not merely a missing type.
        Preferences.SetString(LooseHolder.Key, "{\"$type\":\"Turnkey.Tests.Kits.Basalt.LooseSettings, Turnkey.Tests\"," +
            "\"Extra\":{\"$type\":\"System.IO.DirectoryInfo, System.Private.CoreLib\",\"OriginalPath\":\"/\"}}");

        var settings = new LooseHolder().Settings;

        Assert.IsNotType<DirectoryInfo>(settings.Extra);
        Assert.Contains(log.Warnings, w => w.Contains("System.IO.DirectoryInfo"));
    }

    [Fact]
    public void Old_single_keys_are_starting_values_that_a_stored_payload_overrides()
    {
        // The separate "Health" key seeds the new payload with 7, and that first construction also
        // writes the payload key.
        Preferences.SetInt("Health", 7);
        Assert.Equal(7, new ExampleData().Health);
        Assert.True(Preferences.HasKey(ExampleData.Key));

        // Now both exist: the payload's 3 wins over the old 7, and the old key is left as it was.
        Preferences.SetString(ExampleData.Key, "{\"$type\":\"" + StoredPayloadType + "\",\"health\":3}");
        Assert.Equal(3, new ExampleData().Health);
        Assert.Equal(7, Preferences.GetInt("Health"));
    }

    [Fact]
    public void A_stored_json_null_gives_a_fresh_payload_and_is_overwritten()
    {
        // The text null is valid JSON, so it counts as no payload and not as damage: no warning is
        // logged.
        Preferences.SetString(ExampleData.Key, "null");
        Assert.Equal(0, new ExampleData().Health);
        Assert.StartsWith("{\"$type\"", Preferences.GetString(ExampleData.Key));
        Assert.Empty(log.Warnings);
    }

    /// <summary>
    /// Health is 4 where the JSON is sound and just the type name is unusable, because the members
    /// are still read into the expected payload. It is 0 where the text or a member's shape is
    /// wrong: in the last case health was readable, yet the whole payload is given up for the
    /// defaults.
    /// </summary>
    [Theory]
    [InlineData("not json", "{health: 4,", 0)]
    [InlineData("cut short", "{\"$type\":\"" + StoredPayloadType + "\",\"health\":4,\"na", 0)]
    [InlineData("an array", "[4, 5]", 0)]
    [InlineData("a member of the wrong kind", "{\"$type\":\"" + StoredPayloadType + "\",\"health\":\"lots\"}", 0)]
    [InlineData("a type that no longer exists", "{\"$type\":\"Basalt.Saving.RetiredData, Basalt\",\"health\":4,\"name\":\"Bo\"}", 4)]
    [InlineData("a foreign assembly", "{\"$type\":\"Mischief.Payload, Mischief\",\"health\":4,\"name\":\"Bo\"}", 4)]
    [InlineData("a known type that is not the payload", "{\"$type\":\"System.IO.FileInfo, System.Private.CoreLib\",\"health\":4}", 4)]
    [InlineData("a list stored as an object", "{\"$type\":\"" + StoredPayloadType + "\",\"health\":4,\"listStrings\":{\"$type\":\"Gone.List, Basalt\"}}", 0)]
    public void A_damaged_stored_payload_is_reported_kept_aside_and_the_holder_goes_on(string damage, string stored, int expectedHealth)
    {
        Preferences.SetString(ExampleData.Key, stored);

        var holder = new ExampleData();

        // The condition form of the assertion carries a message, so a failure tells which damage
        // was being tried.
        Assert.True(expectedHealth == holder.Health, $"health after {damage}");
        var warning = Assert.Single(log.Warnings);
        Assert.Contains($"\"{ExampleData.Key}\"", warning);
        Assert.Contains(BackupKey, warning);
        Assert.Equal(stored, Preferences.GetString(BackupKey));

        // Setting Name stores a sound payload over the damaged one, so the reload adds no second
        // warning and keeps the health that was recovered.
        holder.Name = "New Name";
        var reloaded = new ExampleData();
        Assert.Equal("New Name", reloaded.Name);
        Assert.Equal(expectedHealth, reloaded.Health);
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void A_stored_value_of_another_kind_is_kept_aside_as_text()
    {
        // An integer under the payload key is not text at all; its value is still kept aside,
        // written out as "12".
        Preferences.SetInt(ExampleData.Key, 12);

        var holder = new ExampleData();

        Assert.Equal(0, holder.Health);
        Assert.Equal("12", Preferences.GetString(BackupKey));
        Assert.Contains(log.Warnings, w => w.Contains("not text"));
    }
}
