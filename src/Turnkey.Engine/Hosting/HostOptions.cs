namespace Turnkey.Engine.Hosting;

/// <summary>
/// Switches the player or developer gave the host on its command line, for the game to read. They last for the
/// whole process, so no scene reset clears them.
/// </summary>
public static class HostOptions
{
    /// <summary>Whether the developer panel was asked for.</summary>
    public static bool DevPanel { get; set; }
}
