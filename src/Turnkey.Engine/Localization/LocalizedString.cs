using System.Collections.Concurrent;

namespace Turnkey.Engine.Localization;

/// <summary>
/// A reference to one entry of a string table: what content and saved games hold in place of wording. The
/// empty reference (also the default value) shows nothing, and is saved and read back as empty texts. Every
/// reference made in this process is remembered, so that a content test can check that each one's entry exists.
/// </summary>
public readonly record struct LocalizedString
{
    private static readonly ConcurrentDictionary<LocalizedString, byte> Referenced = new();

    private readonly string? table;
    private readonly string? entry;

    public LocalizedString(string table, string entry)
    {
        this.table = table;
        this.entry = entry;
        if (!IsEmpty())
        {
            Referenced.TryAdd(this, 0);
        }
    }

    public static LocalizedString Empty => default;

    /// <summary>Every non-empty reference made in this process so far, content's included.</summary>
    public static IReadOnlyCollection<LocalizedString> AllReferenced => [.. Referenced.Keys];

    public string Table
    {
        get => table ?? "";
        init => table = value;
    }

    public string Entry
    {
        get => entry ?? "";
        init => entry = value;
    }

    public bool IsEmpty() => Table.Length == 0 && Entry.Length == 0;

    /// <summary>The entry's text with <c>{0}</c>, <c>{1}</c>, ... filled from <paramref name="arguments"/>.</summary>
    public string GetLocalizedString(params object?[] arguments) => GetLocalizedString(arguments, null);

    /// <summary>The entry's text with positional and named placeholders filled; empty for the empty reference.</summary>
    public string GetLocalizedString(IReadOnlyList<object?>? arguments, IReadOnlyDictionary<string, object?>? named) =>
        IsEmpty() ? "" : StringFormatter.Format(StringTables.Get(this), arguments, named);

    public bool Equals(LocalizedString other) =>
        string.Equals(Table, other.Table, StringComparison.Ordinal) && string.Equals(Entry, other.Entry, StringComparison.Ordinal);

    public override int GetHashCode() => HashCode.Combine(Table, Entry);

    public override string ToString() => IsEmpty() ? "" : $"{Table}/{Entry}";
}
