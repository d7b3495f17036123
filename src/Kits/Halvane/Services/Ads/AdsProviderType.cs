namespace Halvane.Services.Ads;

/// <summary>Which ad source a provider is.</summary>
public enum AdsProviderType
{
    None = 0,
    AppLovin = 1,
    Halvane = 2,
}
