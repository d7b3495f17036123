using System.Collections.Concurrent;

namespace Turnkey.Engine.Localization;

/// <summary>
/// A reference to one entry of a string table: what content and saved games hold in place of wording. The
/// empty reference shows nothing. Every reference made in this process is remembered, so that a content test can
/// check that each one's entry exists.
/// </summary>
public readonly record struct LocalizedString
{
    private static readonly ConcurrentDictionary<LocalizedString, byte> Referenced = new();

    public LocalizedString(string Table, string Entry)
    {
        this.Table = Table;
        this.Entry = Entry;
        if (!IsEmpty)
        {
            Referenced.TryAdd(this, 0);
        }
    }

    public string Table { get; init; }

    public string Entry { get; init; }

    public static LocalizedString Empty => default;

    public bool IsEmpty => string.IsNullOrEmpty(Table) && string.IsNullOrEmpty(Entry);

    /// <summary>Every non-empty reference made in this process so far, content's included.</summary>
    public static IReadOnlyCollection<LocalizedString> AllReferenced => [.. Referenced.Keys];

    /// <summary>The entry's text with <c>{0}</c>, <c>{1}</c>, ... filled from <paramref name="arguments"/>.</summary>
    public string GetLocalizedString(params object?[] arguments) => GetLocalizedString(arguments, null);

    /// <summary>The entry's text with positional and named placeholders filled; empty for the empty reference.</summary>
    public string GetLocalizedString(IReadOnlyList<object?>? arguments, IReadOnlyDictionary<string, object?>? named)
    {
        if (IsEmpty)
        {
            return "";
        }

        return StringFormatter.Format(StringTables.Get(this), arguments, named);
    }

    public override string ToString() => IsEmpty ? "" : $"{Table}/{Entry}";
}
