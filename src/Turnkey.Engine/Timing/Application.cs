namespace Turnkey.Engine.Timing;

/// <summary>What the running program is and asks of its host.</summary>
public static class Application
{
    /// <summary>The frame rate the desktop host aims for; the windowless host runs as fast as it can.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static string ProductName { get; set; } = "Turnkey";

    public static string Version { get; set; } = "1.0.0";

    /// <summary>Where saves and preferences live; set by the host before the first scene.</summary>
    public static string PersistentDataPath { get; set; } = "";

    /// <summary>Whether the program runs with no window (tests, autoplayer).</summary>
    public static bool IsHeadless { get; set; } = true;

    /// <summary>Set by the game to ask the host to close.</summary>
    public static bool QuitRequested { get; private set; }

    public static void Quit() => QuitRequested = true;

    internal static void Reset()
    {
        TargetFrameRate = 60;
        QuitRequested = false;
    }
}
