namespace Turnkey.Engine.Text;

/// <summary>Where the block of lines sits up and down a text's rectangle.</summary>
public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
