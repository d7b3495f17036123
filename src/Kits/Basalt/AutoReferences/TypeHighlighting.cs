namespace Basalt.AutoReferences;

/// <summary>What a <see cref="ColorHtmlPropertyAttribute"/> tints in an inspector: the whole entry or only its field.</summary>
public enum TypeHighlighting
{
    All = 0,
    OnlyField = 1,
}
