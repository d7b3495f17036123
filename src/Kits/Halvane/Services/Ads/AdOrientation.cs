namespace Halvane.Services.Ads;

/// <summary>Which of a house ad's two pictures fits the screen.</summary>
public enum AdOrientation
{
    vertical = 0,
    horizontal = 1,
}
