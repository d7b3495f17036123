namespace Turnkey.Game.UI.Notifications;

/// <summary>How a reward of one kind reaches its counter: a flight of so many units, each paid as it arrives.</summary>
public interface IRewardFlight
{
    /// <summary>Sends <paramref name="count"/> units; <paramref name="onCompleted"/> comes once the last has arrived.</summary>
    void Launch(int count, Action? onCompleted);
}
