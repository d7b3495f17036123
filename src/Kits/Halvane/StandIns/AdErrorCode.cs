namespace Halvane.StandIns;

/// <summary>Why the ad network could not load or show an ad.</summary>
public enum AdErrorCode
{
    Unspecified = -1,
    NoFill = 204,
    AdLoadFailed = -5001,
    AdDisplayFailed = -4205,
    NoNetwork = -1009,
}
