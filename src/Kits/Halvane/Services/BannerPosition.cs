namespace Halvane.Services;

/// <summary>Where the network places a banner on the screen.</summary>
public enum BannerPosition
{
    TopCenter = 0,
    BottomCenter = 1,
}
