using Turnkey.Game.Day;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Saving;
using Turnkey.Game.UI.Money;
using Turnkey.Game.World;

namespace Turnkey.Game.UI.Level;

/// <summary>
/// Decides when the two end-of-progress popovers come up. A level-up waits while the guard is being fought and
/// shows the latest level once the last enemy has gone; the day's end waits while the level-up popover is open and
/// starts once it has closed. It is the day controller's hook at the end of a day, and through the day-complete
/// popover's callbacks the next day begins.
/// </summary>
public sealed class LevelController : IPlayerCombatControllerEnemyObserver, IPrisonDayControllerDayCompleteHandler
{
    private IPlayerEnemies? _playerCombatController;
    private readonly Queue<LevelData> _waitingLevels = new();
    private DayCompletedData? _dayCompletedData;
    private bool _isLevelUpPopupShown;

    public required GUILevelUpPopover LevelUpPopover { get; init; }

    public required GUIDayCompletePopover DayCompletePopover { get; init; }

    /// <summary>Where the two popovers' coins fly.</summary>
    public required GUIMoneyPanel MoneyPanel { get; init; }

    /// <summary>The HUD's level, which tells of each level gained.</summary>
    public required GUILevelPanel LevelPanel { get; init; }

    /// <summary>The rewarded ads that may double the level's reward; none offers only the plain claim.</summary>
    public IRewardedAds? Ads { get; set; }

    /// <summary>Raised once the day's rewards have all been paid, just before the day controller hears the popover is up.</summary>
    public event Action? OnDayCompletePopupShown;

    /// <summary>The level-ups waiting for the fight to end or for the popover of the one before, oldest first.</summary>
    public IReadOnlyCollection<LevelData> WaitingLevelUps => _waitingLevels;

    public bool IsLevelUpPopupShown => _isLevelUpPopupShown;

    public bool IsDayCompleteWaiting => _dayCompletedData is not null;

    /// <summary>Wires the two popovers to the money panel that their rewards fly into, and follows the guard's fights.</summary>
    public void Init(IPlayerEnemies playerCombatController, DataProvider dataProvider, PrisonController prisonController)
    {
        _playerCombatController = playerCombatController;
        LevelPanel.Init(this);
        LevelUpPopover.Init(MoneyPanel, MoneyPanel.PanelAnimator, Ads);
        DayCompletePopover.Init(dataProvider, prisonController, MoneyPanel, MoneyPanel.PanelAnimator);
        playerCombatController.AddEnemyObserver(this);
    }

    /// <summary>Shows the level-up popover for <paramref name="levelData"/>, or keeps it for when the fight is over.</summary>
    public void ShowLevelUpPopup(LevelData levelData)
    {
        // Every level gained is shown in turn, so a level gained in a fight or under the popover of the one before
        // keeps its own reward.
        _waitingLevels.Enqueue(levelData);
        ShowNextLevelUp();
    }

    public void ShowDayCompletePopup(Action onPopoverShown, Action onDone, Action onDisappeared)
    {
        if (_isLevelUpPopupShown)
        {
            _dayCompletedData = new DayCompletedData(onPopoverShown, onDone, onDisappeared);
            return;
        }

        _dayCompletedData = null;
        DayCompletePopover.DayCompletedAnimator.AnimateDayComplete(
            () =>
            {
                OnDayCompletePopupShown?.Invoke();
                onPopoverShown();
            },
            onDone,
            onDisappeared);
    }

    public void OnPlayerEnemyAdded(PlayerCombatController playerCombatController, IFighter enemy)
    {
    }

    public void OnPlayerEnemyRemoved(PlayerCombatController playerCombatController, IFighter enemy)
    {
        // The fight's own list has already let the enemy go, so what it says now is whether anyone is left.
        ShowNextLevelUp();
    }

    /// <summary>After the level-up popover has closed: a day's end that waited for it starts now.</summary>
    public void OnLevelUpPopoverHide()
    {
        _isLevelUpPopupShown = false;
        if (ShowNextLevelUp())
        {
            return;
        }

        if (_dayCompletedData is { } waiting)
        {
            ShowDayCompletePopup(waiting.OnShown, waiting.OnDone, waiting.OnDisappeared);
        }
    }

    /// <summary>Opens the popover for the oldest waiting level when nothing holds it back; true when it did.</summary>
    private bool ShowNextLevelUp()
    {
        if (_waitingLevels.Count == 0 || _isLevelUpPopupShown || _playerCombatController?.HasEnemies() != false)
        {
            return false;
        }

        LevelUpPopover.SetData(_waitingLevels.Dequeue(), OnLevelUpPopoverHide);
        LevelUpPopover.Show();
        _isLevelUpPopupShown = true;
        return true;
    }
}
