/*
 * Checks how a UI text turns its value into characters, colours, glyphs and lines. Each test hangs
 * a text under the root of its own UiRig, gives it a size and steps a frame before reading the
 * layout. Later changes to colours or the visible count are read back at once, while a new box
 * size gets another step first. Disposing the rig also fails the test if an error was logged.
 */
using System.Numerics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.UI;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Tests.Engine.UI;

public sealed class TextComponentTests
{
    private static readonly Color32 Gold = Color32.Hex("#FFD54A");
    private static readonly Color32 Ink = Color32.Hex("#2B2F38");

    [Fact]
    public void Markup_colours_its_span_and_per_character_colours_override_it_while_the_rest_follows_the_text_colour()
    {
        using var ui = new UiRig();
        var text = ui.Root.CreateChild("Money").GameObject.Add(new UiText { Value = "<color=#FFD54A>120</color> coins", Color = Ink });
        text.RectTransform.SizeDelta = new Vector2(400f, 40f);
        ui.Step();

        // Indices count displayed characters, not the raw value: 0 to 2 are the marked-up "120", 3
        // is the space and 4 is the "c".
        Assert.Equal("120 coins", text.DisplayedText);
        Assert.Equal(Gold, text.CharacterColor(0));
        Assert.Equal(Ink, text.CharacterColor(4));

        text.Color = Color32.White;
        Assert.Equal(Color32.White, text.CharacterColor(4));
        Assert.Equal(Gold, text.CharacterColor(2));

        // Two entries cover indices 0 and 1 only, so index 2 falls back to its markup colour and
        // index 4 to the text colour.
        text.SetCharacterColors([Color32.Black, Color32.Black]);
        Assert.Equal(Color32.Black, text.CharacterColor(1));
        Assert.Equal(Gold, text.CharacterColor(2));
        Assert.Equal([Color32.Black, Color32.Black, Gold, Color32.White], text.GetLayout().Glyphs.Take(4).Select(g => g.Color));
    }

    [Fact]
    public void The_typing_reveal_shows_characters_one_by_one_and_markup_counts_for_none()
    {
        using var ui = new UiRig();
        var text = ui.Root.CreateChild("Line").GameObject.Add(new UiText { Value = "<color=#E5484D>Go</color> now" });
        text.RectTransform.SizeDelta = new Vector2(400f, 40f);
        ui.Step();
        Assert.Equal(6, text.CharacterCount);

        text.MaxVisibleCharacters = 0;
        Assert.Empty(text.GetLayout().Glyphs);
        text.MaxVisibleCharacters = 2;
        Assert.Equal([0, 1], text.GetLayout().Glyphs.Select(g => g.CharacterIndex));
        // The space at index 2 uses up one of the four visible characters but has no glyph, hence
        // 0, 1 and 3.
        text.MaxVisibleCharacters = 4;
        Assert.Equal([0, 1, 3], text.GetLayout().Glyphs.Select(g => g.CharacterIndex));
    }

    [Fact]
    public void Text_laid_out_in_a_narrow_box_wraps_and_a_wider_box_takes_it_back_onto_one_line()
    {
        using var ui = new UiRig();
        var text = ui.Root.CreateChild("Label").GameObject.Add(new UiText { Value = "Take the prisoner to his cell", FontSize = 24f });
        text.RectTransform.SizeDelta = new Vector2(150f, 200f);
        ui.Step();
        Assert.True(text.GetLayout().Lines.Count >= 3);

        text.RectTransform.SizeDelta = new Vector2(1000f, 200f);
        ui.Step();
        Assert.Single(text.GetLayout().Lines);
    }
}
