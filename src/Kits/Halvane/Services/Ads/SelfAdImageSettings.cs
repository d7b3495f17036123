namespace Halvane.Services.Ads;

/// <summary>One promoted app of the house ads: the resource folder of its pictures and its store identifier.</summary>
public sealed record SelfAdImageSettings
{
    public const string IMAGE_VERTICAL = "vertical";
    public const string IMAGE_HORIZONTAL = "horizontal";

    public required string GameFolderName { get; init; }

    public required string ApplicationIdentifier { get; init; }

    public string MarketGameName { get; init; } = "";

    public string MarketGameId { get; init; } = "";
}
