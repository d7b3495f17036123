using System.Numerics;
using Merrowpack.UI;
using Strivo.Input;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;
using Turnkey.Engine.UI;
using Turnkey.Game.Configs.Animation;
using Turnkey.Game.Core.Pooling;
using Turnkey.Game.Saving;
using Turnkey.Game.UI;
using Turnkey.Game.UI.Flights;
using Turnkey.Game.UI.Level;
using Turnkey.Game.UI.Money;
using Turnkey.Game.World.Buildings;

namespace Turnkey.Content.Screens.Progress;

/// <summary>
/// Puts up the screens of the guard's progress: the HUD's level beside the money, the day bar, the buildings button and popover, the prison at a glance, the level-up and the
/// day-complete popovers, and the controller that brings them up in turn.
/// </summary>
public static class ProgressScreens
{
    /// <summary>With the HUD, under the popovers.</summary>
    public const int HudSortOrder = 21;

    private const float CoinPulseScale = 1.1f;
    private const float CoinPulseSeconds = 0.14f;

    public static readonly FadeAlphaAnimationConfig Fade = new() { Duration = 0.25f, Ease = Ease.OutQuad };

    public static ProgressScreensParts Build(Scene scene, GUIController gui, PointerOwner pointer, DataProvider data, GUIMoneyPanel moneyPanel, BuildingsController buildings, GameObjectPool pool)
    {
        var hud = scene.CreateCanvas("Progress HUD", HudSortOrder).RectTransform;
        var level = LevelPanelScreen.Build(hud, data, out var levelFade);
        gui.HudView.Animator.SetAnimatorEnabled(levelFade, true, false);
        var dayBar = DayBarScreen.Build(hud, gui.HudView.CombatView.GameObject, out var dayBarFade);
        gui.HudView.Animator.SetAnimatorEnabled(dayBarFade, true, false);

        // A prisoner's bubble keeps below the day's notice while it shows, as it does below the bar itself.
        gui.HudView.SpeechBubbles?.Room.GameObject.RequireComponent<GUIKeepClear>().Others.Add(dayBar.StageTooltipView.GameObject.RequireComponent<RectTransform>());

        // The money panel takes the coins of every flight: it jumps as each lands, over the popover it came from.
        moneyPanel.OrderController ??= FlightScreen.OrderOf(moneyPanel.GameObject.RequireComponent<RectTransform>());
        moneyPanel.Punch ??= moneyPanel.GameObject.Add(new GUIPulseAnimator { TargetPulseScale = CoinPulseScale, PulseDuration = CoinPulseSeconds });

        var buildingsButton = BuildingsButtonScreen.Build(hud, out var buildingsButtonFade);
        gui.HudView.Animator.SetAnimatorEnabled(buildingsButtonFade, true, false);
        var buildingsPopover = BuildingsPopoverScreen.Build(scene, pointer);
        buildingsPopover.Init(gui.HudView);
        gui.PrisonBuildingsPopover = buildingsPopover;
        buildingsButton.OnClick.AddListener(gui.OnBuilding);
        var prisonInfo = PrisonInfoPopoverScreen.Build(scene, pointer, PrisonTuning.Cells.Length);
        prisonInfo.Init(gui.HudView);
        if (gui.PrisonTargetsPopover is { PrisonInfoButton: { } toPrison } targets)
        {
            toPrison.OnClick.AddListener(() =>
            {
                if (!targets.IsShown || prisonInfo.IsShown)
                {
                    return;
                }

                targets.Hide(null);
                PrisonInfoPopoverScreen.Fill(prisonInfo, data);
                prisonInfo.Show(null);
            });
        }

        hud.GameObject.Add(new ProgressScreensStartup { DataProvider = data, BuildingsController = buildings, BuildingsPopover = buildingsPopover });
        prisonInfo.Init([.. data.PrisonData.LevelDatas.SelectMany(level => level.BuildingConfigs)], pool);

        // A finished task's tokens fly from the banner's token chip into the level, its coins from the coin chip into the money.
        // The units are seen whatever the banner's own fade: it has gone by the time the last of many coins lands, and
        // a pickup's coins fly from it while it stays hidden.
        var banner = gui.HudView.NotificationView.TaskCompletedPanel;
        var tokens = FlightScreen.Build(banner.TokensChip.RequireComponent<RectTransform>(), "Tokens Flight", tokens: true, Vector2.Zero, showAmount: false);
        tokens.GameObject.Add(new CanvasGroup { IgnoreParentGroups = true, BlocksRaycasts = false });
        tokens.SetResourceReceiver(level);
        banner.SetTokensFlight(new ResourceRewardFlight(tokens));
        var coins = FlightScreen.Build(banner.MoneyChip.RequireComponent<RectTransform>(), "Money Flight", tokens: false, Vector2.Zero, showAmount: false);
        coins.GameObject.Add(new CanvasGroup { IgnoreParentGroups = true, BlocksRaycasts = false });
        coins.SetResourceReceiver(moneyPanel);
        banner.SetMoneyFlight(new ResourceRewardFlight(coins));

        var levelUp = LevelUpPopoverScreen.Build(scene, pointer);
        levelUp.Init(gui.HudView);
        var dayComplete = DayCompletePopoverScreen.Build(scene, pointer);
        dayComplete.Init(gui.HudView);
        gui.LevelUpPopover = levelUp;
        gui.DayCompletePopover = dayComplete;
        var controller = new LevelController
        {
            LevelUpPopover = levelUp,
            DayCompletePopover = dayComplete,
            MoneyPanel = moneyPanel,
            LevelPanel = level,
        };
        return new ProgressScreensParts(controller, level, levelUp, dayComplete, dayBar, buildingsPopover, buildingsButton, prisonInfo, levelFade, buildingsButtonFade);
    }
}
