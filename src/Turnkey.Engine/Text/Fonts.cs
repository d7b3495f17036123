namespace Turnkey.Engine.Text;

/// <summary>The typefaces texts use unless told otherwise; content installs them before the first screen is built.</summary>
public static class Fonts
{
    private static Font? regular;
    private static Font? bold;

    public static bool IsInstalled => regular is not null;

    public static Font Regular => regular ?? throw new InvalidOperationException("No font is installed: content installs the fonts at start-up");

    /// <summary>The bold face, for titles; the regular face when no bold one was installed.</summary>
    public static Font Bold => bold ?? Regular;

    /// <summary>Sets the faces; fonts are read-only data, so they outlive a run of the loop.</summary>
    public static void Install(Font regularFace, Font? boldFace)
    {
        regular = regularFace;
        bold = boldFace;
    }
}
