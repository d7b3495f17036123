namespace Halvane.Services;

/// <summary>The app store the attribution service is told the app comes from.</summary>
public enum AttributionStoreType
{
    unspecified = 0,
    googleplay = 1,
    amazon = 2,
    other = 3,
}
