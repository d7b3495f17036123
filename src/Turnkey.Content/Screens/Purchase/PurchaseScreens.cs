using Strivo.Input;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core.Pooling;
using Turnkey.Game.Saving;
using Turnkey.Game.UI;
using Turnkey.Game.World.Buildings;

namespace Turnkey.Content.Screens.Purchase;

/// <summary>
/// Puts up the screens of buying a building and of the prison's targets: the HUD's money corner, the building's
/// question, the fade, the celebration and the targets popover, wired to one another and to the interface root.
/// </summary>
public static class PurchaseScreens
{
    public static PurchaseScreensParts Build(Scene scene, GUIController guiController, PointerOwner pointer, DataProvider dataProvider, GameObjectPool pool)
    {
        var hud = PurchaseHudScreen.Build(scene);

        // The money corner fades with the rest of the HUD, and these popovers hide the whole of it.
        foreach (var part in hud.HudParts)
        {
            guiController.HudView.Animator.SetAnimatorEnabled(part, true, false);
        }

        var popover = BuildingInfoPopoverScreen.Build(scene);
        popover.Init(guiController.HudView);
        var targets = PrisonTargetsPopoverScreen.Build(scene, PrisonTuning.Prison.PrisonTargetDatas.Length, pointer);
        targets.Init(guiController.HudView);
        hud.TargetsButton.OnClick.AddListener(guiController.OnTargets);

        hud.MoneyPanel.GameObject.Add(new PurchaseScreensStartup
        {
            DataProvider = dataProvider,
            Pool = pool,
            MoneyPanel = hud.MoneyPanel,
            TargetsPopover = targets,
        });

        var adBreak = Popovers.AdBreakPopoverScreen.Build(scene, hud);
        adBreak.Init(guiController.HudView, dataProvider);
        adBreak.Pointer = pointer;
        guiController.AdBreakPopover = adBreak;

        var fade = FadePanelScreen.Build(scene);
        var skip = SkipBuildingAnimationScreen.Build(scene);
        guiController.GuiBuildingInfoPopover = popover;
        guiController.FadePanel = fade;
        guiController.SkipBuildingAnimationView = skip;
        guiController.BuildingButtonTooltipView = hud.Tooltip;

        // The task list makes way for the tooltip while it tells of a building the money now covers.
        guiController.HudView.TasksView.GameObject.RequireComponent<GUIKeepClear>().Others.Add(hud.Tooltip.GameObject.RequireComponent<Turnkey.Engine.UI.RectTransform>());
        guiController.PrisonTargetsPopover = targets;
        var gui = new BuildingsScreensGui
        {
            GuiController = guiController,
            BuildingInfoPopover = popover,
            FadePanel = fade,
            HudView = guiController.HudView,
            MoneyPanel = hud.MoneyPanel,
            SkipBuildingAnimationView = skip,
            BuildingButtonTooltipView = hud.Tooltip,
        };
        return new PurchaseScreensParts(gui, hud, popover, targets);
    }
}
