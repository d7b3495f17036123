using Turnkey.Engine.Scenes;
using Turnkey.Game.Core.Pooling;
using Turnkey.Game.Saving;
using Turnkey.Game.UI.Money;
using Turnkey.Game.UI.Targets;

namespace Turnkey.Content.Screens.Purchase;

/// <summary>
/// Hands the money panel and the targets popover the saved game once it has been read, when the scene starts.
/// </summary>
public sealed class PurchaseScreensStartup : Component
{
    public required DataProvider DataProvider { get; init; }

    public required GameObjectPool Pool { get; init; }

    public required GUIMoneyPanel MoneyPanel { get; init; }

    public required GUIPrisonTargetsPopover TargetsPopover { get; init; }

    protected override void Start()
    {
        MoneyPanel.Init(DataProvider, Pool);
        TargetsPopover.Init(DataProvider);
    }
}
