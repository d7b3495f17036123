namespace Turnkey.Engine.Localization;

/// <summary>
/// A reference to one entry of a string table: what content and saved games hold in place of wording. The
/// empty reference shows nothing.
/// </summary>
public readonly record struct LocalizedString(string Table, string Entry)
{
    public static LocalizedString Empty => default;

    public bool IsEmpty => string.IsNullOrEmpty(Table) && string.IsNullOrEmpty(Entry);

    public override string ToString() => IsEmpty ? "" : $"{Table}/{Entry}";
}
