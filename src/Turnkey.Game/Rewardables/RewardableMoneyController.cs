using Merrowpack.Extensions;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Ads;
using Turnkey.Game.Configs;
using Turnkey.Game.Core.Pooling;
using Turnkey.Game.World;
using Turnkey.Game.World.Rooms;

namespace Turnkey.Game.Rewardables;

/// <summary>
/// Places at most one money pickup at a time, in the room the prisoners are in as a day stage starts, and only
/// while a rewarded ad is ready. Acting on it shows the ad; watched to its end, the money flies into the money
/// panel and the pickup goes. A failed or skipped ad pays nothing and leaves the pickup where it is.
/// </summary>
public sealed class RewardableMoneyController : Component
{
    private GameObjectPool? _pool;
    private IMoneyRewardPanel? _notificationPanel;
    private AdsController? _adsController;
    private RewardableMoney? _rewardableMoney;
    private int _currentMoneyReward;
    private int _placings;
    private bool _isAdShowing;

    public required IReadOnlyList<Transform> CellsRoomContainers { get; init; }

    public required IReadOnlyList<Transform> YardRoomContainers { get; init; }

    public required IReadOnlyList<Transform> KitchenRoomContainers { get; init; }

    public required Template RewardableMoneyPrefab { get; init; }

    public required RewardableConfig Config { get; init; }

    /// <summary>The pickup lying in the prison now, if any.</summary>
    public RewardableMoney? CurrentRewardable => _rewardableMoney;

    public void Init(GameObjectPool pool, IMoneyRewardPanel notificationPanel, AdsController adsController)
    {
        _pool = pool;
        _notificationPanel = notificationPanel;
        _adsController = adsController;
    }

    /// <summary>
    /// Takes away the pickup still lying there, then places a new one at a random point of the room when a rewarded
    /// ad is ready; only the cells room, the yard and the kitchen have points.
    /// </summary>
    public void GenerateRewardableForRoom(PrisonRoom? room)
    {
        if (_rewardableMoney is not null)
        {
            RemoveRewardableMoney();
        }

        if (_pool is null || _adsController is null || !_adsController.IsRewardedAdReady())
        {
            return;
        }

        var containers = room switch
        {
            CellsRoomController => CellsRoomContainers,
            YardRoomController => YardRoomContainers,
            KitchenRoomController => KitchenRoomContainers,
            _ => [],
        };
        if (containers.RandomObject() is not { } container)
        {
            return;
        }

        var money = _pool.Get(RewardableMoneyPrefab).RequireComponent<RewardableMoney>();
        _rewardableMoney = money;
        _placings++;
        money.Init(Config.GetRandomMoneyCount(), container);
        money.OnInteract += OnMoneyClick;
    }

    public void RemoveRewardableMoney()
    {
        if (_rewardableMoney is not { } money)
        {
            return;
        }

        money.OnInteract -= OnMoneyClick;
        _pool?.Pool(money.GameObject);
        _rewardableMoney = null;
    }

    private void OnMoneyClick(RewardableMoney rewardableMoney)
    {
        // One ad at a time: a second press while the ad is on its way must not show a second one.
        if (_adsController is null || _isAdShowing)
        {
            return;
        }

        _currentMoneyReward = rewardableMoney.MoneyReward;
        var placing = _placings;
        var amount = _currentMoneyReward;
        var isPaid = false;
        _isAdShowing = true;
        _adsController.ShowRewardedAd(success =>
        {
            _isAdShowing = false;

            // A failure may be followed by a late reward for the same ad: that reward still pays, and only once.
            if (!success || isPaid)
            {
                return;
            }

            isPaid = true;
            OnAdsComplete(placing, amount);
        });
    }

    /// <summary>Pays a watched ad; the pickup it was for goes, unless a stage start has already replaced it.</summary>
    private void OnAdsComplete(int placing, int amount)
    {
        if (placing == _placings)
        {
            RemoveRewardableMoney();
        }

        _notificationPanel?.ShowMoneyReward(amount, () => { });
    }
}
