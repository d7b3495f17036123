namespace Turnkey.Engine.Text;

/// <summary>Where lines sit across a text's rectangle.</summary>
public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}
