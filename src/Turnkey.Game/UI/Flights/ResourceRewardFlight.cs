using Turnkey.Game.UI.Notifications;

namespace Turnkey.Game.UI.Flights;

/// <summary>A reward sent on its way as a real flight: so many units thrown from their source into the source's receiver.</summary>
public sealed class ResourceRewardFlight(GUIResourceItemController source) : IRewardFlight
{
    public GUIResourceItemController Source => source;

    public void Launch(int count, Action? onCompleted) => source.ReceiveResource(count, true, onCompleted);
}
