namespace Turnkey.Content.Props;

/// <summary>A named group of props that belong together: what one room holds, or what hands carry.</summary>
public sealed record PropRow(string Name, IReadOnlyList<PropModel> Props);
