using Halvane.Services.Analytics;
using Halvane.StandIns;

namespace Halvane.Services.Ads.Units;

/// <summary>The rewarded unit: besides the other callbacks it tells the caller when the reward is earned.</summary>
public sealed class RewardedAdUnit : FullScreenAdUnit
{
    public override AdType Kind => AdType.Rewarded;

    /// <summary>The caller of the ad now showing; the one stored when the queue runs is told.</summary>
    public Action<bool>? RewardReceivedCallback { get; set; }

    protected override AdRevenueData.AdTypeEnum RevenueType => AdRevenueData.AdTypeEnum.Rewarded;

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        Events.RewardReceived += OnRewardReceived;
    }

    protected override void ReleaseInternal()
    {
        base.ReleaseInternal();
        Events.RewardReceived -= OnRewardReceived;
    }

    protected override void SendAdError(AdErrorInfo error, AdInfo info) =>
        AdsService.SendAboutAdError(AdType.Rewarded, info.Placement, ErrorText(error));

    private void OnRewardReceived(string unitId, AdInfo info)
    {
        if (unitId == Id)
        {
            CallbacksQueue.Enqueue(() => RewardReceivedCallback?.Invoke(true));
        }
    }
}
