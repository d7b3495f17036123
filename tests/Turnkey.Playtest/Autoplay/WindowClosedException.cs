namespace Turnkey.Playtest.Autoplay;

/// <summary>Ends the player's part of a game whose window closed before he was done.</summary>
internal sealed class WindowClosedException : Exception;
