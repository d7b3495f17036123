/*
 * Runs the buying of a building as a chain of callbacks over the pins, the screens and the saved
 * data. Init marks what is built, places a pin per configuration of the current level and listens
 * for changes in readiness, level and enemies. A pin's action runs OnPinAction, then
 * OnPopoverSelect, OnFadedIntoCutScene, SpendMoney, HidePin, Build, LeaveCutScene and EndPurchase;
 * a refusal goes from OnPopoverSelect to EndPurchase. The selected config and pin carry the
 * purchase between steps. IsPurchasing stays set until EndPurchase, so a completion that is not
 * called blocks later purchases.
 */
using Turnkey.Engine.Localization;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Game.Configs;
using Turnkey.Game.Core;
using Turnkey.Game.Core.Pooling;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Saving;

namespace Turnkey.Game.World.Buildings;

/// <summary>
/// Puts a build pin on each building of the current prison level, lights the ones the money covers, marks the
/// first of them on the HUD, and runs a purchase: the popover, then a short cut scene in which the camera looks
/// at the building while the money is spent and the building goes up. One purchase runs at a time, and none
/// while the guard fights.
/// </summary>
public sealed class BuildingsController : Component, IPlayerCombatControllerEnemyObserver
{
    public const int NonSelectedIndex = -1;

    /// <summary>Real seconds between the pin's going and the building's build animation.</summary>
    public const float BuildDelay = 0.6f;

    /// <summary>Real seconds the skip view stays before the cut scene ends.</summary>
    public const float SkipViewDelay = 2.5f;

    private readonly Observator<IBuildingsControllerObserver> _observator = new();
    /// <summary>
    /// Kept in the order of the current level's configurations, so an index into one serves for the
    /// other. A built building's pin stays in the list with its object switched off, which keeps
    /// the indexes aligned.
    /// </summary>
    private readonly List<BuildPin> _pins = [];
    private IBuildingsGui? _guiController;
    private DataProvider? _dataProvider;
    private GameObject? _player;
    private Camera? _playerCamera;
    private GameObjectPool? _pool;
    private BuildingConfig? _currentSelectedConfig;
    private BuildPin? _currentSelectedPin;
    private IPlayerEnemies? _combatController;

    /// <summary>Every building of the prison.</summary>
    public required IReadOnlyList<Building> Buildings { get; init; }

    /// <summary>The camera of the cut scene; it draws over the guard's while it is on.</summary>
    public required Camera BuildCamera { get; init; }

    public required Template PinTemplate { get; init; }

    /// <summary>The tooltip text when something first becomes affordable; its argument is the building's name.</summary>
    public required LocalizedString ReadyToBuildLabel { get; init; }

    public int CurrentSelectedIndex { get; private set; } = NonSelectedIndex;

    public IReadOnlyList<BuildPin> Pins => _pins;

    /// <summary>Whether a purchase is under way, from the popover to the cut scene's end.</summary>
    public bool IsPurchasing { get; private set; }

    /// <summary>
    /// To be called once: a second call would subscribe the event handlers again, and each change
    /// would be handled twice.
    /// </summary>
    public void Init(
        DataProvider dataProvider,
        IBuildingsGui gui,
        IBuildingRegistry prisonController,
        GameObject player,
        Camera playerCamera,
        GameObjectPool pool,
        IPlayerEnemies combatController)
    {
        _dataProvider = dataProvider;
        _guiController = gui;
        _player = player;
        _playerCamera = playerCamera;
        _pool = pool;
        _combatController = combatController;
        combatController.AddEnemyObserver(this);
        dataProvider.OnCurrentReadyToBuildUpdated += OnCurrentReadyToBuildUpdated;
        dataProvider.OnPrisonLevelUpdated += OnPrisonLevelUpdated;
        // SetBuilt uses the registry and the label that building.Init stores. It also puts a level
        // number on the locks of unbuilt objects, which the pin generation below replaces for the
        // current level, so this loop has to come first.
        foreach (var building in Buildings)
        {
            var built = dataProvider.IsBuilt(building.Config);
            building.Init(dataProvider, prisonController);
            building.SetBuilt(built, false);
        }

        GenerateBuildingPinsForCurrentLevel();
        UpdateReadyToBuildBuildings();
        BuildCamera.GameObject.SetActive(false);
    }

    public void AddObserver(IBuildingsControllerObserver observer) => _observator.AddObserver(observer);

    public void RemoveObserver(IBuildingsControllerObserver observer) => _observator.RemoveObserver(observer);

    public Building? GetBuildingForBuildingConfig(BuildingConfig config)
    {
        foreach (var building in Buildings)
        {
            if (building.Config == config)
            {
                return building;
            }
        }

        return null;
    }

    /// <summary>Moves the HUD marker to the pin at the index; -1 shows none.</summary>
    public void SetCurrentSelectedIndex(int currentIndex)
    {
        // With 3 pins, -1 to 2 pass and 3 throws. The check comes before any change, so a wrong
        // index leaves the old marker as it was.
        if (currentIndex < NonSelectedIndex || currentIndex >= _pins.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(currentIndex), currentIndex, "No pin has this index");
        }

        if (CurrentSelectedIndex != NonSelectedIndex && CurrentSelectedIndex < _pins.Count)
        {
            _pins[CurrentSelectedIndex].OffScreenTarget.SetVisible(false);
        }

        CurrentSelectedIndex = currentIndex;
        if (currentIndex != NonSelectedIndex)
        {
            _pins[currentIndex].OffScreenTarget.SetVisible(true);
        }
    }

    /// <summary>The guard has gained an enemy: no purchase while he fights.</summary>
    public void OnPlayerEnemyAdded(PlayerCombatController playerCombatController, IFighter enemy) => SetPinsEnabled(false);

    /// <summary>An enemy is gone; the pins come back once none is left.</summary>
    public void OnPlayerEnemyRemoved(PlayerCombatController playerCombatController, IFighter enemy)
    {
        if (!playerCombatController.HasEnemies())
        {
            SetPinsEnabled(true);
        }
    }

    protected override void OnDestroy()
    {
        // Undoes what Init hooked up, or the combat controller and the data provider would go on
        // calling a destroyed component. If Init never ran, the fields are null and nothing is
        // undone.
        _combatController?.RemoveEnemyObserver(this);

        if (_dataProvider is not null)
        {
            _dataProvider.OnCurrentReadyToBuildUpdated -= OnCurrentReadyToBuildUpdated;
            _dataProvider.OnPrisonLevelUpdated -= OnPrisonLevelUpdated;
        }
    }

    private DataProvider Data => _dataProvider ?? throw new InvalidOperationException($"{Name} is not initialised");

    private IBuildingsGui Gui => _guiController ?? throw new InvalidOperationException($"{Name} is not initialised");

    private void SetPinsEnabled(bool isEnabled)
    {
        foreach (var pin in _pins)
        {
            pin.SetInteractionDataEnabled(isEnabled);
        }
    }

    private void GenerateBuildingPinsForCurrentLevel()
    {
        // The list is emptied first, or the new pins would be added behind the old ones and their
        // indexes would no longer match the configurations.
        ReturnPins();
        var pool = _pool ?? throw new InvalidOperationException($"{Name} is not initialised");
        foreach (var config in Data.GetCurrentPrisonLevelData().BuildingConfigs)
        {
            var building = GetBuildingForBuildingConfig(config)
                ?? throw new InvalidOperationException($"The prison has no building for {config}");
            building.SetAsCurrentLevelBuilding();
            var pin = pool.Get(PinTemplate).RequireComponent<BuildPin>();
            pin.Transform.SetParent(building.BuildTokenTransform, keepWorld: false);
            pin.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            pin.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            pin.Init(config, OnPinAction);
            // OnPlayerEnemyAdded reaches just the pins that exist at that moment, so a pin placed
            // in the middle of a fight has to be disabled here.
            if (_combatController?.HasEnemies() == true)
            {
                pin.SetInteractionDataEnabled(false);
            }

            _pins.Add(pin);
        }
    }

    private void ReturnPins()
    {
        foreach (var pin in _pins)
        {
            // A destroyed pin is dropped from the list without being handed to the pool.
            if (pin.Exists())
            {
                _pool?.Pool(pin.GameObject);
            }
        }

        _pins.Clear();
        CurrentSelectedIndex = NonSelectedIndex;
    }

    private void UpdateReadyToBuildBuildings()
    {
        var ready = Data.CurrentReadyToBuild ?? [];
        var levelConfigs = Data.GetCurrentPrisonLevelData().BuildingConfigs;
        // The first ready building gets the marker. IndexOf gives -1 when the current level does
        // not sell it; that equals NonSelectedIndex, so the marker is cleared and nothing throws.
        SetCurrentSelectedIndex(ready.Length == 0 ? NonSelectedIndex : Array.IndexOf(levelConfigs, ready[0]));
        foreach (var pin in _pins)
        {
            var config = pin.BuildingConfig;
            if (config is null)
            {
                continue;
            }

            pin.GameObject.SetActive(!Data.IsBuilt(config));
            pin.SetCanBuild(Array.IndexOf(ready, config) >= 0);
        }
    }

    private void OnCurrentReadyToBuildUpdated(int previousNumber)
    {
        var ready = Data.CurrentReadyToBuild ?? [];
        // The tooltip marks the step from none to some: going from 0 to 2 ready buildings shows
        // the first one's name, going from 1 to 2 shows nothing.
        if (previousNumber == 0 && ready.Length > 0)
        {
            Gui.ShowBuildingsTooltip(ReadyToBuildLabel, [ready[0].LocalizedName]);
        }

        UpdateReadyToBuildBuildings();
    }

    private void OnPrisonLevelUpdated()
    {
        // Hides the marker while the index still points into the old pins, before they go back to
        // the pool.
        SetCurrentSelectedIndex(NonSelectedIndex);
        GenerateBuildingPinsForCurrentLevel();
    }

    private void OnPinAction(BuildingConfig config, BuildPin pin)
    {
        if (IsPurchasing)
        {
            return;
        }

        // The purchase state is set before the popover is shown because the answer may come inside
        // that call: ImmediateBuildingsGui calls OnPopoverSelect at once, and that reads the
        // selected config.
        IsPurchasing = true;
        _currentSelectedConfig = config;
        _currentSelectedPin = pin;
        Gui.SetCursorVisible(true);
        Gui.ShowBuildingInfoPopover(config, isMoneyEnough: Data.CanBuild(config), OnPopoverSelect);
    }

    private void OnPopoverSelect(bool isYes)
    {
        Gui.SetCursorVisible(false);
        // Money and built state are checked again, since they may have changed while the popover
        // was open. A failed check is handled like a no: the popover slides out and its completion
        // ends the purchase.
        if (!isYes || _currentSelectedConfig is not { } config || !Data.CanBuild(config) || Data.IsBuilt(config))
        {
            Gui.HideBuildingInfoPopover(animated: true, EndPurchase);
            return;
        }

        Gui.SetFadeVisible(true, OnFadedIntoCutScene);
    }

    private void OnFadedIntoCutScene()
    {
        // The fade covers the screen by now, so the player sees neither the popover vanish nor the
        // cameras change.
        Gui.HideBuildingInfoPopover(animated: false, null);
        _player?.SetActive(false);
        var building = SelectedBuilding();
        BuildCamera.Transform.SetParent(building.CameraTransform, keepWorld: false);
        BuildCamera.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        BuildCamera.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        BuildCamera.GameObject.SetActive(true);
        // One above the guard's camera, so that this one draws on top: a depth of 0 gives 1.
        BuildCamera.Depth = (_playerCamera?.Depth ?? 0) + 1;
        Gui.SetFadeVisible(false, () => Gui.SetMoneyPanelVisible(true, SpendMoney));
    }

    private void SpendMoney()
    {
        var price = _currentSelectedConfig?.Price ?? 0;
        // Counts down the shown amount; the purchase itself is recorded later, in Build.
        Gui.ShowSpendMoney(price, () => Gui.SetMoneyPanelVisible(false, HidePin));
    }

    private void HidePin()
    {
        if (_currentSelectedPin is { } pin && pin.Exists())
        {
            pin.Hide(() => Delayed.CallInRealTime(BuildDelay, Build, this));
        }
        else
        {
            // With the pin gone, the chain goes on after the same delay. Without this branch it
            // would stop here, with the guard switched off and the purchase still open.
            Delayed.CallInRealTime(BuildDelay, Build, this);
        }
    }

    private void Build()
    {
        var building = SelectedBuilding();
        var result = Data.Build(building.Config);
        if (result.IsBuilt)
        {
            building.SetBuilt(true, true);
        }

        // Shown even when Data.Build did not build, because its callback leads to LeaveCutScene,
        // which switches the cut scene's camera off and the guard back on.
        Gui.ShowSkipBuildingAnimation(SkipViewDelay, () => Gui.SetFadeVisible(true, LeaveCutScene));
        if (result.IsBuilt)
        {
            // Observers hear of successful purchases alone, after SetBuilt has started the build
            // animation but without waiting for the skip view to end.
            foreach (var observer in _observator.Observers)
            {
                observer.BuildingControllerOnBuilt(this, building);
            }
        }
    }

    private void LeaveCutScene()
    {
        BuildCamera.GameObject.SetActive(false);
        // The HUD has been hidden since the popover opened. It returns without animation while the
        // fade still covers the screen.
        Gui.SetHUDHidden(false, false);
        _player?.SetActive(true);
        Gui.SetFadeVisible(false, EndPurchase);
    }

    private void EndPurchase()
    {
        _currentSelectedConfig = null;
        _currentSelectedPin = null;
        IsPurchasing = false;
    }

    /// <summary>
    /// Throws when no purchase is under way or when no entry of Buildings has the selected
    /// configuration, so the cut scene's steps can use the result without a null check.
    /// </summary>
    private Building SelectedBuilding() =>
        (_currentSelectedConfig is { } config ? GetBuildingForBuildingConfig(config) : null)
            ?? throw new InvalidOperationException("No building is being bought");
}
