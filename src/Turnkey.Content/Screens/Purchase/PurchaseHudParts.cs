using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.UI;
using Turnkey.Game.UI.Money;
using Turnkey.Game.UI.Tooltips;

namespace Turnkey.Content.Screens.Purchase;

/// <summary>
/// The handles of the HUD's money corner: the money panel, the targets button, the buildings tooltip, and the
/// fades of the parts that hide and show with the rest of the HUD.
/// </summary>
public sealed record PurchaseHudParts(GUIMoneyPanel MoneyPanel, Button TargetsButton, GUITooltipView Tooltip, IReadOnlyList<GUIFadeAnimator> HudParts, RectTransform MoneyCoin, Canvas Canvas);
