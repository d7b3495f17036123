namespace Turnkey.Engine.Localization;

/// <summary>
/// A reference to one entry of a string table: what content and saved games hold in place of wording. The
/// empty reference (also the default value) shows nothing, and is saved and read back as empty texts.
/// </summary>
public readonly record struct LocalizedString
{
    private readonly string? table;
    private readonly string? entry;

    public LocalizedString(string table, string entry)
    {
        this.table = table;
        this.entry = entry;
    }

    public static LocalizedString Empty => default;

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

    public bool Equals(LocalizedString other) =>
        string.Equals(Table, other.Table, StringComparison.Ordinal) && string.Equals(Entry, other.Entry, StringComparison.Ordinal);

    public override int GetHashCode() => HashCode.Combine(Table, Entry);

    public override string ToString() => IsEmpty() ? "" : $"{Table}/{Entry}";
}
