namespace Halvane.StandIns;

/// <summary>Where the local ad network shows its full-screen ads, so a player sees the ad he waits for.</summary>
public interface IAdScreen
{
    /// <summary>Shows an ad of the network that will stay up for about <paramref name="seconds"/> of real time.</summary>
    void Present(AdType kind, float seconds);

    /// <summary>Takes the network's ad down.</summary>
    void Dismiss();
}
