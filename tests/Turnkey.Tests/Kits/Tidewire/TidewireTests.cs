/*
 * Covers Tidewire's small helpers for text, colours, collections, types and textures, its
 * dictionary that can be stored, and the rule that keeps game-only commands from running without a
 * game. Most tests call a helper directly and compare the result. The command test relies on
 * CountingCommand, a nested command that counts its runs, which the subclass search must find as
 * well.
 */
using Tidewire.Console;
using Tidewire.Input;
using Tidewire.Shared;
using Tidewire.Utils;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Rendering;

namespace Turnkey.Tests.Kits.Tidewire;

public sealed class TidewireTests
{
    /// <summary>
    /// A capital at the very start gets no space before it, and a lower-case first letter keeps its
    /// case.
    /// </summary>
    [Theory]
    [InlineData("MaxBufferSize2", "Max Buffer Size 2")]
    [InlineData("maxEntries", "max Entries")]
    [InlineData("", "")]
    public void Names_get_spaces_before_capitals_and_digits(string name, string spaced) =>
        Assert.Equal(spaced, StringUtils.AddSpaces(name));

    [Fact]
    public void Tags_are_removed_and_colours_are_the_kinds_own()
    {
        Assert.Equal("word text", StringUtils.RemoveTags("<b>word</b> text"));
        Assert.Equal("<color=#fceba8>careful</color>", ColorUtils.ColorText(ColorUtils.GetHex(LogMessageType.Warning), "careful"));
        Assert.Equal(new Color32(0xcc, 0x66, 0x66), ColorUtils.GetColor(LogMessageType.Error));
        // An unknown kind is refused with an exception that names the parameter, instead of
        // getting a default colour.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => ColorUtils.GetHex("Loud"));
        Assert.Equal("logMessageType", error.ParamName);
        Assert.Equal("HighlightData { Index = 2, Length = 5 }", new HighlightData(2, 5).ToString());
    }

    [Fact]
    public void A_game_only_command_refuses_to_run_without_a_game_and_runs_with_one()
    {
        // The order matters: the first call happens before an EngineLoop exists and must be
        // refused without reaching the command's body, hence the count of 0. Creating the loop is
        // what lets the same command run.
        var command = new CountingCommand();
        Assert.Equal(Command.OnlyForGameMessage, command.Execute([], out var isError));
        Assert.True(isError);
        Assert.Equal(0, command.Runs);

        using var loop = new EngineLoop();
        Assert.Equal("ran", command.Execute([], out isError));
        Assert.False(isError);
        Assert.Equal(1, command.Runs);
    }

    [Fact]
    public void A_stored_dictionary_round_trips_and_mismatched_lists_are_refused()
    {
        // OnBeforeSerialize copies the entries into the key and value lists, where index 1 holds
        // the pair b and 2.
        var stored = new SerializableDictionary<string, int> { ["a"] = 1, ["b"] = 2 };
        stored.OnBeforeSerialize();
        Assert.Equal(["a", "b"], stored.keys);
        Assert.Equal(new KeyValuePair<string, int>("b", 2), stored.Get(1));

        var loaded = new SerializableDictionary<string, int> { keys = ["x", "y"], values = [7, 8] };
        loaded.OnAfterDeserialize();
        Assert.Equal(8, loaded["y"]);

        // Two keys with one value cannot be paired, so loading must throw rather than drop a key.
        var broken = new SerializableDictionary<string, int> { keys = ["x", "y"], values = [7] };
        var error = Assert.Throws<InvalidDataException>(broken.OnAfterDeserialize);
        Assert.StartsWith("there are 2 keys and 1 values after deserialization.", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Lists_invert_and_subclasses_are_found_and_textures_are_filled()
    {
        Assert.Equal([3, 2, 1], CollectionUtils.Invert([1, 2, 3]));
        Assert.Contains(typeof(CountingCommand), TypeUtils.GetAllSubclasses<Command>());
        var texture = TextureUtils.CreateTexture(new Color32(1, 2, 3, 4), 2, 2);
        // Two by two pixels at four bytes each make 16 bytes, with the colour's r, g, b and a
        // repeated four times.
        Assert.Equal([1, 2, 3, 4, 1, 2, 3, 4, 1, 2, 3, 4, 1, 2, 3, 4], texture.Pixels);
        // Nothing is asserted about this call; it only has to return without throwing. The global
        // prefix is needed because Tidewire alone would mean this test's own namespace.
        global::Tidewire.API.Tidewire.Log("dropped", LogMessageType.Error);
    }

    [CommandInfo(Alias = "count", IsOnlyForGame = true)]
    private sealed class CountingCommand : Command
    {
        public int Runs { get; private set; }

        public override string Execute_hided(string[] args, out bool isError)
        {
            Runs++;
            isError = false;
            return "ran";
        }
    }
}
