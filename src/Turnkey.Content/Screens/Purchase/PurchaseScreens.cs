using Strivo.Input;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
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
    /// <summary>Builds the screens; <paramref name="otherHudParts"/> are further HUD screens that hide and show with the money corner.</summary>
    public static PurchaseScreensParts Build(Scene scene, GUIController guiController, PointerOwner pointer, DataProvider dataProvider, GameObjectPool pool, params RectTransform[] otherHudParts)
    {
        var hud = PurchaseHudScreen.Build(scene, otherHudParts);
        var popover = BuildingInfoPopoverScreen.Build(scene);
        popover.Init(hud.Hud);
        var targets = PrisonTargetsPopoverScreen.Build(scene, PrisonTuning.Prison.PrisonTargetDatas.Length, pointer);
        targets.Init(hud.Hud);
        hud.TargetsButton.OnClick.AddListener(() =>
        {
            if (!targets.IsShown)
            {
                targets.Show(null);
            }
        });

        hud.MoneyPanel.GameObject.Add(new PurchaseScreensStartup
        {
            DataProvider = dataProvider,
            Pool = pool,
            MoneyPanel = hud.MoneyPanel,
            TargetsPopover = targets,
        });

        var gui = new BuildingsScreensGui
        {
            GuiController = guiController,
            BuildingInfoPopover = popover,
            FadePanel = FadePanelScreen.Build(scene),
            HudView = hud.Hud,
            MoneyPanel = hud.MoneyPanel,
            SkipBuildingAnimationView = SkipBuildingAnimationScreen.Build(scene),
            BuildingButtonTooltipView = hud.Tooltip,
        };
        return new PurchaseScreensParts(gui, hud, popover, targets);
    }
}
