/*
 * Checks that choosing a language passes the right font style to a listening text. The style set
 * looks up the language, falls back to its fallback language, and raises an event that the
 * restyler on the label handles.
 */
using Merrowpack.Localization;
using Turnkey.Content.Screens;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Text;
using Turnkey.Engine.UI;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Tests.Kits.Merrowpack;

public sealed class LocalizedFontStyleTests : IDisposable
{
    private readonly EngineLoop loop = new();

    public LocalizedFontStyleTests() => UiFonts.Install();

    public void Dispose() => loop.Dispose();

    /// <summary>
    /// "xx" has no style and so ends with the English font.
    /// </summary>
    [Theory]
    [InlineData("de", true)]
    [InlineData("en", false)]
    [InlineData("xx", false)]
    public void Choosing_a_language_restyles_the_texts_that_listen_and_never_takes_bold_away(string language, bool expectBoldFace)
    {
        var english = new FontStyleConfig { Font = Fonts.Regular };
        // This style overrides bold with false, yet the text must stay bold, as the last assertion
        // demands.
        var german = new FontStyleConfig { Font = Fonts.Bold, OverrideIsBold = true, IsBold = false };
        var styles = new LocalizedFontStyle
        {
            StylesByLanguage = new Dictionary<string, FontStyleConfig> { ["en"] = english, ["de"] = german },
            FallbackLanguage = "en",
        };
        var label = loop.Scenes.Active.Create("Label");
        label.Add(new RectTransform());
        var text = label.Add(new UiText { Value = "Lights out", Bold = true });
        var restyler = label.Add(new LocalizedFontStyleEvent());
        // The handler has to be attached before the language is chosen, because the change event
        // is what carries the style.
        styles.Changed.AddHandler(restyler.OnUpdateFontStyle);

        styles.SelectLanguage(language);

        Assert.Same(expectBoldFace ? Fonts.Bold : Fonts.Regular, text.Font);
        Assert.True(text.Bold);
    }
}
