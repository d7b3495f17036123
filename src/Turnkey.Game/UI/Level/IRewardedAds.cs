namespace Turnkey.Game.UI.Level;

/// <summary>The rewarded ads a reward can be doubled by: whether one is ready, and playing it.</summary>
public interface IRewardedAds : IRewardedAdPlayer
{
    bool IsRewardedAdReady { get; }
}
