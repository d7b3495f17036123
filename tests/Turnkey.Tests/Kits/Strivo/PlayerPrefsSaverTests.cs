/*
 * Checks PlayerPrefsSaver by saving and loading through the static Preferences, with a store
 * attached that starts empty and counts its saves. The test class is built anew for each test, and
 * the engine loop field is set before the constructor attaches the store. Dispose ends the loop.
 */
using System.Numerics;
using Strivo.Utils.SaveLoad;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Storage;

namespace Turnkey.Tests.Kits.Strivo;

public sealed class PlayerPrefsSaverTests : IDisposable
{
    private readonly EngineLoop loop = new();
    private readonly CountingStore store = new();
    private readonly PlayerPrefsSaver saver = new("Setup");

    public PlayerPrefsSaverTests() => Preferences.Attach(store);

    public void Dispose() => loop.Dispose();

    [Serializable]
    public sealed record Keybinding(string Action, int Code);

    /// <summary>
    /// Differs from Keybinding in lacking [Serializable], which is what makes the saver refuse it.
    /// </summary>
    public sealed record NotMarked(int Value);

    private sealed class CountingStore : IPreferenceStore
    {
        public int Saves { get; private set; }

        public IReadOnlyDictionary<string, PreferenceValue> Load() => new Dictionary<string, PreferenceValue>();

        /// <summary>
        /// Keeps no values, so what a test loads back comes from Preferences and not from here.
        /// </summary>
        public void Save(IReadOnlyDictionary<string, PreferenceValue> values) => Saves++;
    }

    public static TheoryData<object> Values => new()
    {
        7,
        0.25f,
        "plain",
        true,
        false,
        new Vector2(3.5f, -1f),
        new Keybinding("Jump", 32),
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_saved_value_loads_back_unchanged_and_each_save_writes_the_store(object value)
    {
        // The dynamic cast makes T the value's runtime type; a plain call would infer object for
        // each row.
        var loaded = RoundTrip((dynamic)value);
        Assert.Equal(value, loaded);
        Assert.Equal(1, store.Saves);
    }

    [Fact]
    public void Keys_join_local_and_global_and_vectors_are_stored_as_text()
    {
        saver.Save("look", new Vector2(3.5f, -1f));
        // The key is the local "look" followed by the saver's "Setup".
        Assert.Equal("3.5:-1", Preferences.GetString("lookSetup"));
    }

    [Fact]
    public void A_missing_entry_loads_nothing_and_an_unsupported_type_stores_nothing()
    {
        var called = false;
        saver.Load<float>("absent", _ => called = true);
        Assert.False(called);

        var save = Assert.Throws<NotSupportedException>(() => saver.Save("odd", new NotMarked(1)));
        Assert.Equal("Unsupported data type for PlayerPrefs save: NotMarked", save.Message);
        Assert.False(Preferences.HasKey("oddSetup"));
        Assert.Equal(0, store.Saves);

        // An entry must exist under the key, because a missing one ends the load quietly before
        // the type matters.
        Preferences.SetString("oddSetup", "{}");
        var load = Assert.Throws<NotSupportedException>(() => saver.Load<NotMarked>("odd", _ => { }));
        Assert.Equal("Unsupported data type for PlayerPrefs load: NotMarked", load.Message);
    }

    private T RoundTrip<T>(T value)
    {
        saver.Save("entry", value);
        var loaded = default(T);
        // The value arrives through the callback, which must run before Load returns.
        saver.Load<T>("entry", v => loaded = v);
        return loaded!;
    }
}
