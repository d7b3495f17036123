/*
 * Holds the console's settings as plain mutable properties whose initializers supply the defaults,
 * so a new instance is complete before anything is changed, with empty lists of its own rather
 * than null ones.
 */
using Turnkey.Engine.Input;

namespace Tidewire.Console.Config;

/// <summary>The console's settings and their defaults.</summary>
public sealed class ConsoleConfig
{
    public const int DefaultMaxEntries = 5000;
    public const int DefaultMaxBufferSize = 20;

    public int MaxEntries { get; set; } = DefaultMaxEntries;

    public int MaxBufferSize { get; set; } = DefaultMaxBufferSize;

    public List<Layer> Layers { get; set; } = [];

    public List<string> GameStartCommands { get; set; } = [];

    /// <summary>
    /// On a QWERTY keyboard these four defaults form an arrow-like cluster, U above J.
    /// </summary>
    public Key UpKey { get; set; } = Key.U;

    public Key LeftKey { get; set; } = Key.H;

    public Key DownKey { get; set; } = Key.J;

    public Key RightKey { get; set; } = Key.K;

    public string ExportTableFont { get; set; } = "Consolas";

    public bool AlsoAddTimeBetweenEntries { get; set; } = true;
}
