namespace Merrowpack.Localization;

/// <summary>
/// One font style for each language, by the language's code ("en", ...). Choosing a language tells the
/// style's change event, whose handlers restyle their texts.
/// </summary>
public sealed class LocalizedFontStyle
{
    public required IReadOnlyDictionary<string, FontStyleConfig> StylesByLanguage { get; init; }

    /// <summary>The language used when a chosen one has no style of its own.</summary>
    public required string FallbackLanguage { get; init; }

    public FontStyleChangedEvent Changed { get; } = new();

    /// <summary>The style of a language, or of the fallback language when that one has none.</summary>
    public FontStyleConfig? StyleFor(string language) =>
        StylesByLanguage.TryGetValue(language, out var style) ? style : StylesByLanguage.GetValueOrDefault(FallbackLanguage);

    /// <summary>Tells every handler the style of <paramref name="language"/>; nothing when neither it nor the fallback has one.</summary>
    public void SelectLanguage(string language)
    {
        if (StyleFor(language) is { } style)
        {
            Changed.Raise(style);
        }
    }
}
