namespace Tidewire.Shared;

/// <summary>How important a console line is.</summary>
public enum LogMessageType
{
    Unimportant,
    Info,
    Warning,
    Error,
}
