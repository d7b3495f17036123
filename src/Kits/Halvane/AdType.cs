namespace Halvane;

/// <summary>The kinds of ad the kit serves.</summary>
public enum AdType : byte
{
    None = 0,
    Interstitial = 1,
    Rewarded = 2,
    Banner = 3,
    AppOpen = 4,
}
