using System.Runtime.InteropServices;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Text;

namespace Turnkey.Engine.UI;

/// <summary>
/// A text drawn in its rectangle from the distance-field font: size, colour, alignment, wrapping, what to do when it
/// does not fit, auto-size, line spacing, colour spans in its markup or a colour for each character, a dark outline,
/// and a typing reveal through <see cref="MaxVisibleCharacters"/>. It lays itself out only when something changed.
/// </summary>
public sealed class Text : Graphic
{
    private readonly TextLayout layout = new();
    private readonly TextLayout measuring = new();
    private readonly List<char> characters = [];
    private readonly List<Color32> colors = [];
    private string value = "";
    private Font? font;
    private bool bold;
    private float fontSize = 24f;
    private HorizontalAlignment horizontal;
    private VerticalAlignment vertical;
    private bool wrap = true;
    private TextOverflow overflow;
    private float lineSpacing = 1f;
    private bool autoSize;
    private float minFontSize = 12f;
    private float maxFontSize = 48f;
    private bool richText = true;
    private int maxVisibleCharacters = int.MaxValue;
    private Color32[]? characterColors;
    private bool parsed;
    private bool laidOut;
    private float laidOutWidth = -1f;
    private float laidOutHeight = -1f;
    private Color32 parsedColor;

    /// <summary>The text to show, with colour markup when <see cref="RichText"/> is on.</summary>
    public string Value
    {
        get => value;
        set
        {
            if (this.value == value)
            {
                return;
            }

            this.value = value ?? "";
            Changed(reparse: true);
        }
    }

    /// <summary>The face; the installed regular or bold face when none is set.</summary>
    public Font Font
    {
        get => font ?? (bold ? Fonts.Bold : Fonts.Regular);
        set => Set(ref font, value, reparse: false);
    }

    public bool Bold
    {
        get => bold;
        set => Set(ref bold, value, reparse: false);
    }

    /// <summary>The size in canvas units: the height of a line of letters.</summary>
    public float FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, value, reparse: false);
    }

    public HorizontalAlignment Alignment
    {
        get => horizontal;
        set => Set(ref horizontal, value, reparse: false);
    }

    public VerticalAlignment VerticalAlignment
    {
        get => vertical;
        set => Set(ref vertical, value, reparse: false);
    }

    public bool Wrap
    {
        get => wrap;
        set => Set(ref wrap, value, reparse: false);
    }

    public TextOverflow Overflow
    {
        get => overflow;
        set => Set(ref overflow, value, reparse: false);
    }

    /// <summary>A multiple of the font's line height between baselines.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, value, reparse: false);
    }

    /// <summary>Picks the largest size between the minimum and maximum at which the text fits its rectangle.</summary>
    public bool AutoSize
    {
        get => autoSize;
        set => Set(ref autoSize, value, reparse: false);
    }

    public float MinFontSize
    {
        get => minFontSize;
        set => Set(ref minFontSize, value, reparse: false);
    }

    public float MaxFontSize
    {
        get => maxFontSize;
        set => Set(ref maxFontSize, value, reparse: false);
    }

    /// <summary>Whether colour markup is read; off shows it as written.</summary>
    public bool RichText
    {
        get => richText;
        set => Set(ref richText, value, reparse: true);
    }

    /// <summary>How many characters show, counting spaces but not markup; for a typing reveal.</summary>
    public int MaxVisibleCharacters
    {
        get => maxVisibleCharacters;
        set
        {
            maxVisibleCharacters = Math.Max(0, value);
            laidOut = false;
        }
    }

    /// <summary>A line drawn round each letter, dark on light text so it reads over any background.</summary>
    public OutlineStyle? Outline { get; set; }

    /// <summary>How many characters there are to show once markup is taken out.</summary>
    public int CharacterCount
    {
        get
        {
            EnsureParsed();
            return characters.Count;
        }
    }

    /// <summary>The characters shown, markup taken out.</summary>
    public string DisplayedText
    {
        get
        {
            EnsureParsed();
            return new string(CollectionsMarshal.AsSpan(characters));
        }
    }

    /// <summary>Gives each shown character its own colour, by index; characters past the array keep the usual colour. None clears it.</summary>
    public void SetCharacterColors(Color32[]? perCharacter)
    {
        characterColors = perCharacter;
        Changed(reparse: true);
    }

    /// <summary>The colour of a shown character: the text's colour, or its span's, or its own; before the tint and fading.</summary>
    public Color32 CharacterColor(int index)
    {
        EnsureParsed();
        return colors[index];
    }

    /// <summary>The laid-out glyphs for the current rectangle, laying out again only if something changed.</summary>
    public TextLayout GetLayout()
    {
        EnsureParsed();
        var rect = RectTransform.Rect;
        if (!laidOut || rect.Width != laidOutWidth || rect.Height != laidOutHeight)
        {
            laidOutWidth = rect.Width;
            laidOutHeight = rect.Height;
            layout.Layout(CollectionsMarshal.AsSpan(characters), CollectionsMarshal.AsSpan(colors), Settings(rect.Width, rect.Height));
            laidOut = true;
        }

        return layout;
    }

    public override float PreferredWidth
    {
        get
        {
            EnsureParsed();
            return TextLayout.MeasureWidth(CollectionsMarshal.AsSpan(characters), Font, autoSize ? maxFontSize : fontSize);
        }
    }

    public override float PreferredHeight
    {
        get
        {
            EnsureParsed();
            var width = RectTransform.Rect.Width;
            var measure = measuring;
            var settings = Settings(width > 0f ? width : float.MaxValue, float.MaxValue) with { AutoSize = false, Overflow = TextOverflow.Overflow, Size = autoSize ? maxFontSize : fontSize };
            measure.Layout(CollectionsMarshal.AsSpan(characters), CollectionsMarshal.AsSpan(colors), settings);
            return measure.Height;
        }
    }

    private TextSettings Settings(float width, float height) => new(
        Font,
        fontSize,
        width,
        height,
        wrap,
        overflow,
        horizontal,
        vertical,
        lineSpacing,
        autoSize,
        minFontSize,
        maxFontSize,
        maxVisibleCharacters);

    /// <summary>Stores a setting; only a real change lays the text out again, since that lays out its canvas too.</summary>
    private void Set<T>(ref T field, T value, bool reparse)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        Changed(reparse);
    }

    private void Changed(bool reparse)
    {
        if (reparse)
        {
            parsed = false;
        }

        laidOut = false;
        SetLayoutDirty();
    }

    private void EnsureParsed()
    {
        if (parsed && parsedColor == Color)
        {
            return;
        }

        parsedColor = Color;
        laidOut = false;
        if (richText)
        {
            Turnkey.Engine.Text.RichText.Parse(value, Color, characters, colors);
        }
        else
        {
            characters.Clear();
            colors.Clear();
            foreach (var c in value)
            {
                characters.Add(c);
                colors.Add(Color);
            }
        }

        if (characterColors is { } perCharacter)
        {
            for (var i = 0; i < colors.Count && i < perCharacter.Length; i++)
            {
                colors[i] = perCharacter[i];
            }
        }

        parsed = true;
    }
}
