namespace Gantrel.Logs;

/// <summary>Which kinds of log line the logs widget shows.</summary>
[Flags]
public enum DebugLogFilter
{
    None = 0,
    Info = 1,
    Warning = 2,
    Error = 4,
    All = Info | Warning | Error,
}
