using Strivo.Input;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.Saving;
using Turnkey.Game.UI.Money;
using Turnkey.Game.UI.Purchase;
using Turnkey.Game.UI.Targets;
using Turnkey.Game.UI.Tooltips;
using Turnkey.Game.World.Buildings;
using Turnkey.Tests.Engine.Storage;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Content.Purchase;

/// <summary>The whole game in the windowless host, with handles on the purchase's screens and a mouse and keyboard to work them.</summary>
internal sealed class PurchaseScreensGame : IDisposable
{
    /// <summary>Longer than any fade or count of these screens.</summary>
    public const float SettleSeconds = 1.5f;

    /// <summary>Longer than the whole cut scene of a purchase.</summary>
    public const float CutSceneSeconds = 8f;

    public PurchaseScreensGame(MemoryFileSystem? disk = null)
    {
        Run = new GameRun(disk);
        Run.Host.Step();
        Run.Host.Run(SettleSeconds);
    }

    public GameRun Run { get; }

    public DataProvider Data => Run.Find<DataProvider>();

    public BuildingsController Buildings => Run.Find<BuildingsController>();

    public GUIMoneyPanel MoneyPanel => Find<GUIMoneyPanel>();

    public GUIBuildingInfoPopover Popover => Find<GUIBuildingInfoPopover>();

    public GUIPrisonTargetsPopover TargetsPopover => Find<GUIPrisonTargetsPopover>();

    public GUITooltipView Tooltip => Find<GUITooltipView>();

    public GUIFadePanel FadePanel => Find<GUIFadePanel>();

    public GUISkipBuildingAnimationView SkipView => Find<GUISkipBuildingAnimationView>();

    public PointerOwner Pointer => Find<PointerOwner>();

    public T Find<T>()
        where T : class => Run.Host.Loop.Scenes.Active.Find<T>(includeInactive: true) ?? throw new InvalidOperationException($"The game has no {typeof(T).Name}");

    public BuildPin PinFor(string id) => Buildings.Pins.Single(p => p.BuildingConfig?.Id == id);

    /// <summary>Acts on the pin and waits until the question is up.</summary>
    public void Ask(string id)
    {
        PinFor(id).PerformAction();
        Run.Host.RunUntil(() => Popover.IsShown, SettleSeconds);
    }

    /// <summary>The deduction label while it drops from the money panel, or none.</summary>
    public GUISpendMoneyLabel? SpendLabel() =>
        MoneyPanel.GameObject.GetComponentsInChildren<GUISpendMoneyLabel>(includeInactive: false).FirstOrDefault();

    public Button Button(Component within, string name) =>
        within.GameObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.GameObject.Name == name);

    public void Click(Selectable control)
    {
        UiSystem.ForceLayout();
        Run.Host.Input.MousePosition = control.RectTransform.WorldRect.Center;
        Run.Host.Input.Press(MouseButton.Left);
        Run.Host.Input.Release(MouseButton.Left);
        Run.Host.Step();
    }

    public void Tap(Key key)
    {
        Run.Host.Input.Press(key);
        Run.Host.Step();
        Run.Host.Input.Release(key);
        Run.Host.Step();
    }

    public void Dispose() => Run.Dispose();
}
