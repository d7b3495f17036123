/*
 * Checks small HUD pieces on an otherwise empty headless engine, without the game around them.
 * Pure calculations, such as hue to colour, bar height and name forms, are called directly with
 * tables of values. The spinner, the letter hiding and the name fitter need live components, so
 * those tests build a canvas with a single child and read the component's state back.
 */
using System.Numerics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Game.UI;

namespace Turnkey.Tests.Game.UI;

/// <summary>The HUD's small pieces: the busy spinner, hiding single letters of a text, and the fighter's health bar height.</summary>
public sealed class HudWidgetsTests : IDisposable
{
    private readonly HeadlessHost host = new(new EngineLoop());

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Hue is a share of the full circle with red at 0, green at a third and blue at two thirds.
    /// One sixth lies between red and green and gives yellow; 1 wraps back to red, and 1.5 wraps to
    /// 0.5, which is cyan.
    /// </summary>
    [Theory]
    [InlineData(0f, 255, 0, 0)]
    [InlineData(1f / 3f, 0, 255, 0)]
    [InlineData(2f / 3f, 0, 0, 255)]
    [InlineData(1f / 6f, 255, 255, 0)]
    [InlineData(1f, 255, 0, 0)]
    [InlineData(1.5f, 0, 255, 255)]
    public void The_spinners_rainbow_runs_round_the_colour_wheel(float hue, int r, int g, int b) =>
        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b), GUISpinner.FromHsv(hue, 1f, 1f));

    [Fact]
    public void A_spinner_without_a_random_start_turns_clockwise_once_a_second_and_eases_by_its_curve()
    {
        var holder = host.Loop.Scenes.Active.CreateCanvas("Canvas", 0).RectTransform.CreateChild("Spinner").GameObject;
        var image = holder.Add(new Image { Color = new Color32(10, 10, 10, 128) });
        var spinner = holder.Add(new GUISpinner { RandomPeriod = false, RotationAnimationCurve = static t => t * t });

        host.Step();
        // Of 2.5 turns only the half turn counts, and the curve squares it: 0.5 * 0.5 = 0.25.
        spinner.Turn(2.5f);

        // Half a second into a turn, the curve gives a quarter turn, clockwise.
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
        // A quaternion and its negative describe the same rotation, so a dot product near either 1
        // or -1 is a match.
        Assert.True(Quaternion.Dot(expected, spinner.Transform.LocalRotation) is > 0.9999f or < -0.9999f);
        Assert.Equal(0f, spinner.Period);
        // This is the colour at hue 0.25, halfway from yellow to green: red is 127.5, rounded to
        // 128. The alpha of 128 is the image's own and must survive the recolouring.
        Assert.Equal(new Color32(128, 255, 0, 128), image.Color);
    }

    [Fact]
    public void Single_letters_hide_in_place_and_are_only_drawn_once_pushed()
    {
        var text = host.Loop.Scenes.Active.CreateCanvas("Canvas", 0).RectTransform.CreateChild("Label").GameObject.Add(new Text { Value = "a<color=#00FF00>bc</color>d", Color = new Color32(200, 0, 0) });

        TextCharactersVisibility.SetSymbolVisible(text, 1, isVisible: false, updateVertexData: false);
        // Letter 1 is hidden but not pushed, so its drawn colour is unchanged. The push made for
        // letter 3 carries both changes, and index 99, past the four letters, is ignored.
        Assert.Equal(255, text.CharacterColor(1).A);
        TextCharactersVisibility.SetSymbolVisible(text, 3, isVisible: false, updateVertexData: true);
        TextCharactersVisibility.SetSymbolVisible(text, 99, isVisible: false, updateVertexData: true);

        Assert.Equal("abcd", text.DisplayedText);
        Assert.Equal([255, 0, 255, 0], Enumerable.Range(0, 4).Select(i => (int)text.CharacterColor(i).A));
        // Letters are counted without the tags, so index 1 is the green "b". Hiding takes only its
        // alpha and keeps the green, which is how it can come back in its own colour.
        Assert.Equal(new Color32(0, 255, 0, 0), text.CharacterColor(1));

        TextCharactersVisibility.SetAllSymbolsVisible(text, isVisible: true);
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(255, text.CharacterColor(i).A));
        Assert.Equal(new Color32(0, 255, 0), text.CharacterColor(1));
    }

    [Fact]
    public void A_new_text_of_the_same_length_starts_with_every_letter_its_own()
    {
        var text = host.Loop.Scenes.Active.CreateCanvas("Canvas", 0).RectTransform.CreateChild("Label").GameObject.Add(new Text { Value = "abcd", Color = new Color32(200, 0, 0) });
        TextCharactersVisibility.SetSymbolVisible(text, 1, isVisible: false, updateVertexData: true);

        // The new text also has four letters, so a length check alone could not tell that the
        // hidden letter 1 belonged to the old text.
        text.Value = "wx<color=#00FF00>y</color>z";
        TextCharactersVisibility.SetSymbolVisible(text, 3, isVisible: false, updateVertexData: true);

        Assert.Equal([255, 255, 255, 0], Enumerable.Range(0, 4).Select(i => (int)text.CharacterColor(i).A));
        Assert.Equal(new Color32(0, 255, 0), text.CharacterColor(2));
    }

    /// <summary>
    /// Height follows distance in a straight line between the two trigger distances and is clamped
    /// outside them. At 10 the share is (10 - 4) / (16 - 4) = 0.5, so the height is 6 + 0.5 * 8 =
    /// 10.
    /// </summary>
    [Theory]
    [InlineData(2f, 6f)]
    [InlineData(4f, 6f)]
    [InlineData(10f, 10f)]
    [InlineData(16f, 14f)]
    [InlineData(40f, 14f)]
    public void A_fighters_health_bar_rises_as_the_guard_gets_farther(float distance, float y) =>
        Assert.Equal(y, GUIOffScreenMarker.HealthBarY(distance, minY: 6f, maxY: 14f, minTriggerDistance: 4f, maxTriggerDistance: 16f), 3);

    /// <summary>
    /// Forms run from longest to shortest: words are dropped from the end down to the nickname,
    /// then the nickname stands alone without its quotes, kept whole even with a space in it.
    /// Without a nickname the first word comes last. Empty quotes count as no nickname, and a
    /// single word gives one form.
    /// </summary>
    [Theory]
    [InlineData("Fergus \u201cPorridge\u201d MacAllister", "Fergus \u201cPorridge\u201d MacAllister|Fergus \u201cPorridge\u201d|Porridge")]
    [InlineData("Gus \"The Mole\" Tanner", "Gus \"The Mole\" Tanner|Gus \"The Mole\"|The Mole")]
    [InlineData("Fergus \u201cPorridge\u201d", "Fergus \u201cPorridge\u201d|Porridge")]
    [InlineData("Cornelius Wigglesworth", "Cornelius Wigglesworth|Cornelius")]
    [InlineData("Big Lou Pettibone", "Big Lou Pettibone|Big Lou|Big")]
    [InlineData("Gus", "Gus")]
    [InlineData("Odd \u201c\u201d Quotes", "Odd \u201c\u201d Quotes|Odd \u201c\u201d|Odd")]
    public void A_name_too_long_for_its_line_is_said_shorter_keeping_the_nickname(string name, string forms) =>
        Assert.Equal(forms.Split('|'), GUINameFitter.Forms(name));

    [Theory]
    [InlineData(1000f, "Bring Eero \u201cLightbulb\u201d Kallio the guitar")]
    [InlineData(240f, "Bring Lightbulb the guitar")]
    public void A_line_too_long_for_its_text_says_the_prisoners_name_in_it_shorter(float width, string shown)
    {
        // Fitting depends on measured text width, so the fonts are installed before the text is
        // made.
        Turnkey.Content.Screens.UiFonts.Install();
        var rect = host.Loop.Scenes.Active.CreateCanvas("Canvas", 0).RectTransform.CreateChild("Line");
        rect.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(width, 30f));
        var text = rect.GameObject.Add(new Text { FontSize = 17f, Wrap = false, Overflow = Turnkey.Engine.Text.TextOverflow.Ellipsis });
        var fitter = rect.GameObject.Add(new GUINameFitter { Text = text });
        host.Step();

        fitter.SetLine("Bring Eero \u201cLightbulb\u201d Kallio the guitar", "Eero \u201cLightbulb\u201d Kallio");

        Assert.Equal(shown, text.Value);
        // The text would cut an overlong line with an ellipsis, so this makes sure the line really
        // fits.
        Assert.False(text.GetLayout().IsTruncated);
    }
}
