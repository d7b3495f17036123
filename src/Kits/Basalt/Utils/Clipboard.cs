namespace Basalt.Utils;

/// <summary>
/// The system clipboard as the kit sees it. The desktop host hands in its own writer; until then, and on the
/// windowless host, the last text is only kept here so that a caller can read it back.
/// </summary>
public static class Clipboard
{
    private static Action<string>? writer;

    static Clipboard() => Turnkey.Engine.Hosting.EngineStatics.Register(Reset);

    /// <summary>The text most recently put on the clipboard through the kit.</summary>
    public static string LastText { get; private set; } = "";

    /// <summary>Lets the host put text on the real system clipboard.</summary>
    public static void UseWriter(Action<string> systemWriter) => writer = systemWriter;

    public static void SetText(string text)
    {
        LastText = text;
        writer?.Invoke(text);
    }

    private static void Reset()
    {
        LastText = "";
        writer = null;
    }
}
