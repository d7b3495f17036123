namespace Turnkey.Game.Core.Logging;

/// <summary>How much a game log message matters.</summary>
public enum MVLogMessageType
{
    Unimportant = 0,
    Info = 1,
    Warning = 2,
    Error = 3,
}
