using Turnkey.Game.UI.Purchase;
using Turnkey.Game.UI.Targets;
using Turnkey.Game.World.Buildings;

namespace Turnkey.Content.Screens.Purchase;

/// <summary>The handles of the purchase's screens: what the buildings controller drives, and the popovers others open.</summary>
public sealed record PurchaseScreensParts(
    IBuildingsGui Gui,
    PurchaseHudParts Hud,
    GUIBuildingInfoPopover BuildingInfoPopover,
    GUIPrisonTargetsPopover TargetsPopover);
