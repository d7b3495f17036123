using System.Globalization;

namespace Gantrel.Logs;

/// <summary>
/// One distinct line of the logs widget: its stamped text, its stack trace, how many times it came and its kind.
/// Two entries are equal when text and stack trace are, so repeats within the same second collapse into one.
/// Entries are pooled and initialised again.
/// </summary>
public sealed class DebugLogEntry : IEquatable<DebugLogEntry>
{
    private int hash;

    public string logString { get; private set; } = "";

    public string stackTrace { get; private set; } = "";

    public int count { get; set; } = 1;

    /// <summary>The kind the entry's icon stands for.</summary>
    public DebugLogFilter logTypeSpriteRepresentation { get; set; } = DebugLogFilter.Info;

    /// <summary>Stamps the message with the local time of processing: "[HH:mm:ss] message".</summary>
    public void Initialize(string message, string trace, DateTime localTime)
    {
        logString = string.Format(CultureInfo.InvariantCulture, "[{0:HH:mm:ss}] {1}", localTime, message);
        stackTrace = trace ?? "";
        count = 1;
        hash = HashCode.Combine(logString, stackTrace);
    }

    public bool MatchesSearchTerm(string searchTerm) =>
        logString.Contains(searchTerm, StringComparison.OrdinalIgnoreCase) ||
        stackTrace.Contains(searchTerm, StringComparison.OrdinalIgnoreCase);

    public bool Equals(DebugLogEntry? other) =>
        other is not null && logString == other.logString && stackTrace == other.stackTrace;

    public override bool Equals(object? obj) => Equals(obj as DebugLogEntry);

    public override int GetHashCode() => hash;

    public override string ToString() => logString;
}
