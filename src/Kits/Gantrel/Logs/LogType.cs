namespace Gantrel.Logs;

/// <summary>The kind of a logged message: plain, warning, error, exception or failed assertion.</summary>
public enum LogType
{
    Log,
    Warning,
    Error,
    Exception,
    Assert,
}
