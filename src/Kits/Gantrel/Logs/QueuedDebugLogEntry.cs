namespace Gantrel.Logs;

/// <summary>A message received, possibly on another thread, and waiting for the frame to process it.</summary>
public readonly record struct QueuedDebugLogEntry(string LogString, string StackTrace, LogType LogType)
{
    /// <summary>Whether the message or its stack trace holds the term, in any letter case.</summary>
    public bool MatchesSearchTerm(string searchTerm) =>
        LogString.Contains(searchTerm, StringComparison.OrdinalIgnoreCase) ||
        StackTrace.Contains(searchTerm, StringComparison.OrdinalIgnoreCase);
}
