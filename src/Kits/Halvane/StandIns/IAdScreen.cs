namespace Halvane.StandIns;

/// <summary>Where the local ad network shows its ads, so a player sees the ad he waits for.</summary>
public interface IAdScreen
{
    /// <summary>Shows an ad of the network that will stay up for about <paramref name="seconds"/> of real time.</summary>
    void Present(AdType kind, float seconds);

    /// <summary>Takes the network's ad down.</summary>
    void Dismiss();

    /// <summary>Shows the network's banner at the bottom centre; a width of 0 spans the screen.</summary>
    void ShowBanner(Turnkey.Engine.Rendering.Color32 background, int width);

    void HideBanner();
}
