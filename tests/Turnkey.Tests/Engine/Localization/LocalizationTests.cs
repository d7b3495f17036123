/*
 * Checks string lookup, placeholder formatting, table loading and the component that shows a
 * localized string on a label. The loaded tables are shared by the whole process, so the
 * constructor swaps in a small set and Dispose loads the game's own back. Tests then resolve
 * LocalizedString references, each a table name and an entry name, against that set.
 */
using Turnkey.Content.Strings;
using Turnkey.Engine.Localization;
using Turnkey.Engine.UI;
using Turnkey.Tests.Engine.UI;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Tests.Engine.Localization;

public sealed class LocalizationTests : IDisposable
{
    private const string Tables = """
        {
          "HUD": {
            "day": "Day {0}",
            "reward": "{name} pays {amount:N0} coins",
            "braces": "{{not a placeholder}} {0}",
            "missing_argument": "Cell {0} of {1}"
          },
          "Rooms": { "yard": "Yard" }
        }
        """;

    public LocalizationTests() => StringTables.Load(Tables);

    public void Dispose()
    {
        // Put the game's own tables back for the tests that follow.
        StringTables.Load(ReadGameTables());
    }

    /// <summary>
    /// Numbers pick from the list and names from the dictionary, and a format such as N0 turns 1250
    /// into 1,250. Doubled braces come out as single ones. A position with no argument, {1} here,
    /// stays in the text as written, so a gap is visible and nothing throws.
    /// </summary>
    [Theory]
    [InlineData("day", "Day 3")]
    [InlineData("reward", "Big Tony pays 1,250 coins")]
    [InlineData("braces", "{not a placeholder} 3")]
    [InlineData("missing_argument", "Cell 3 of {1}")]
    public void Placeholders_take_arguments_by_position_and_by_name_with_formats(string entry, string expected)
    {
        var reference = new LocalizedString("HUD", entry);

        var text = reference.GetLocalizedString([3], new Dictionary<string, object?> { ["name"] = "Big Tony", ["amount"] = 1250 });

        Assert.Equal(expected, text);
    }

    [Fact]
    public void A_missing_entry_shows_its_name_and_the_empty_reference_shows_nothing()
    {
        Assert.Equal("[HUD/nowhere]", new LocalizedString("HUD", "nowhere").GetLocalizedString());
        Assert.Equal("", LocalizedString.Empty.GetLocalizedString());
        // A default struct has had no constructor run, so IsEmpty must cope with its unset names.
        Assert.True(default(LocalizedString).IsEmpty());
    }

    /// <summary>
    /// Shop is missing as a whole table and night as one entry; both are reported the same way, in
    /// order of first use, and the second night is dropped.
    /// </summary>
    [Fact]
    public void The_missing_key_report_names_each_absent_reference_once()
    {
        LocalizedString[] used =
        [
            new("HUD", "day"),
            new("HUD", "night"),
            new("Rooms", "yard"),
            new("Shop", "title"),
            new("HUD", "night"),
        ];

        Assert.Equal([new LocalizedString("HUD", "night"), new LocalizedString("Shop", "title")], StringTables.FindMissing(used));
        Assert.Contains(new LocalizedString("Shop", "title"), LocalizedString.AllReferenced);
    }

    /// <summary>
    /// The cases break the shape at each level: a root that is no object, a table that is no
    /// object, an entry that is no string, and a name given twice. The old table must still answer
    /// afterwards, so a load may replace it only once the new one has been read in full.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("""{ "HUD": "Day" }""")]
    [InlineData("""{ "HUD": { "day": 3 } }""")]
    [InlineData("""{ "HUD": { "day": "a", "day": "b" } }""")]
    public void A_malformed_table_is_refused_and_the_loaded_one_kept(string json)
    {
        Assert.ThrowsAny<Exception>(() => StringTables.Load(json));

        Assert.Equal("Yard", new LocalizedString("Rooms", "yard").GetLocalizedString());
    }

    [Fact]
    public void A_binding_shows_its_string_when_enabled_and_again_when_the_reference_or_an_argument_changes()
    {
        using var ui = new UiRig();
        var label = ui.Root.CreateChild("Label").GameObject.Add(new UiText());
        label.GameObject.SetActive(false);
        // The label is inactive while the binding is set up, so the reference and argument are
        // stored but the text stays empty until activation.
        var binding = label.GameObject.Add(new LocalizedText { Target = label, StringReference = new LocalizedString("HUD", "day") });
        binding.Arguments = [1];
        Assert.Equal("", label.Value);

        label.GameObject.SetActive(true);
        Assert.Equal("Day 1", label.Value);

        binding.Arguments = [2];
        Assert.Equal("Day 2", label.Value);

        binding.StringReference = new LocalizedString("HUD", "reward");
        // Named arguments are set one at a time, and the label follows each change, so its text is
        // complete only after the last one.
        binding.SetArgument("name", "Stitches");
        binding.SetArgument("amount", 40);
        Assert.Equal("Stitches pays 40 coins", label.Value);

        var seen = new List<string>();
        // Subscribing does not replay the current text: the list holds Yard alone, raised once by
        // Set.
        binding.StringChanged += seen.Add;
        binding.Set(new LocalizedString("Rooms", "yard"));
        Assert.Equal(["Yard"], seen);
        Assert.Equal("Yard", label.Value);
    }

    /// <summary>
    /// Reads the tables embedded in the assembly that holds GameStrings. The resource name must
    /// match exactly; otherwise the stream is null and the StreamReader constructor throws.
    /// </summary>
    private static string ReadGameTables()
    {
        using var stream = typeof(GameStrings).Assembly.GetManifestResourceStream("Turnkey.Content.Strings.json")!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
