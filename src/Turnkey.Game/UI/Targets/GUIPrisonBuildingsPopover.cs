using Merrowpack.Extensions;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Game.Saving;
using Turnkey.Game.UI.DayBar;
using Turnkey.Game.World.Buildings;

namespace Turnkey.Game.UI.Targets;

/// <summary>
/// The buildings of the current prison level as tiles, with the prison's levels on a bar whose current stretch
/// fills with the share already built. Picking an affordable building marks it in the world for the guard to
/// find, and the popover makes way for the walk there. Tiles follow the money as it changes, and the next level's
/// buildings replace them when the prison grows.
/// </summary>
public sealed class GUIPrisonBuildingsPopover : GUIPopover
{
    private readonly List<GUIPrisonBuildingView> _views = [];
    private DataProvider? _dataProvider;
    private BuildingsController? _buildingsController;
    private int _currentSelectedIndex = BuildingsController.NonSelectedIndex;

    public required RectTransform BuildingsContainer { get; init; }

    public required GUISegmentedProgressView ProgressView { get; init; }

    public required Template BuildingViewPrefab { get; init; }

    /// <summary>The tiles, in the order of the level's buildings.</summary>
    public IReadOnlyList<GUIPrisonBuildingView> Views => _views;

    public void Init(DataProvider dataProvider, BuildingsController buildingsController)
    {
        if (_dataProvider is not null)
        {
            _dataProvider.OnCurrentReadyToBuildUpdated -= OnCurrentReadyToBuildUpdated;
            _dataProvider.OnPrisonLevelUpdated -= OnPrisonLevelUpdated;
        }

        _dataProvider = dataProvider;
        _buildingsController = buildingsController;
        dataProvider.OnCurrentReadyToBuildUpdated += OnCurrentReadyToBuildUpdated;
        dataProvider.OnPrisonLevelUpdated += OnPrisonLevelUpdated;
        InitCurrentBuildings();
        InitLevels();
        UpdateCurrentLevel();
        UpdateReadyToBuildObjects();
        UpdateSelectedIndex();
    }

    protected override void WillShow()
    {
        base.WillShow();
        UpdateReadyToBuildObjects();
        UpdateSelectedIndex();
        UpdateCurrentLevel();
    }

    public void OnCurrentReadyToBuildUpdated(int prevIndex) => UpdateReadyToBuildObjects();

    public void OnPrisonLevelUpdated()
    {
        InitCurrentBuildings();
        InitLevels();
        UpdateReadyToBuildObjects();
        UpdateSelectedIndex();
        UpdateCurrentLevel();
    }

    /// <summary>A tile picked: its building is marked in the world, and the popover goes so the guard can walk there.</summary>
    public void ViewSelected(GUIPrisonBuildingView view)
    {
        var index = _views.IndexOf(view);
        if (index < 0 || _buildingsController is not { } buildings || !IsShown)
        {
            return;
        }

        buildings.SetCurrentSelectedIndex(index);
        UpdateSelectedIndex();
        Hide(null);
    }

    public void InitCurrentBuildings()
    {
        var data = Data;
        var scene = GameObject.Scene ?? throw new InvalidOperationException($"{nameof(GUIPrisonBuildingsPopover)} on {Name} is not in a scene");
        BuildingsContainer.Transform.DestroyAllChilds(isImmediate: false);
        _views.Clear();
        foreach (var config in data.GetCurrentPrisonLevelData().BuildingConfigs)
        {
            var view = BuildingViewPrefab.Instantiate(scene, BuildingsContainer.Transform).RequireComponent<GUIPrisonBuildingView>();
            view.SetBuildingConfig(config);
            view.SetIsSelected(false);
            view.SetIsBuilt(data.IsBuilt(config));
            view.Popover = this;
            _views.Add(view);
        }

        _currentSelectedIndex = BuildingsController.NonSelectedIndex;
    }

    /// <summary>One stretch of the bar for each prison level, its points numbered from 1.</summary>
    public void InitLevels()
    {
        ProgressView.SetNumberOfSegments(Data.GetPrisonLevelsNumber());
        var number = 1;
        foreach (var point in ProgressView.PointViews)
        {
            if (point is GUIPrisonLevelPointView level)
            {
                level.SetLevelNumber(number++);
            }
        }
    }

    public void UpdateCurrentLevel()
    {
        var data = Data;
        if (ProgressView.GetNumberOfSegments() == 0)
        {
            return;
        }

        var level = Math.Clamp(data.GetPrisonLevel(), 0, ProgressView.GetNumberOfSegments() - 1);
        var buildings = data.GetCurrentPrisonLevelData().BuildingConfigs.Length;
        ProgressView.SetCurrentSegmentIndex(level, false);
        ProgressView.SetCurrentSegmentProgress(buildings == 0 ? 1f : data.GetNumberOfBuiltBuildingsForCurrentLevel() / (float)buildings, null, false);
    }

    public void UpdateReadyToBuildObjects()
    {
        var data = Data;
        var ready = data.CurrentReadyToBuild ?? [];
        foreach (var view in _views)
        {
            if (view.BuildingConfig is not { } config)
            {
                continue;
            }

            view.SetIsReadyToBuild(Array.IndexOf(ready, config) >= 0, data.CanBuild(config));
            view.SetIsBuilt(data.IsBuilt(config));
        }
    }

    /// <summary>Mirrors the building the buildings controller has picked.</summary>
    public void UpdateSelectedIndex()
    {
        if (_currentSelectedIndex >= 0 && _currentSelectedIndex < _views.Count)
        {
            _views[_currentSelectedIndex].SetIsSelected(false);
        }

        _currentSelectedIndex = _buildingsController?.CurrentSelectedIndex ?? BuildingsController.NonSelectedIndex;
        if (_currentSelectedIndex >= 0 && _currentSelectedIndex < _views.Count)
        {
            _views[_currentSelectedIndex].SetIsSelected(true);
        }
    }

    protected override void OnDestroy()
    {
        if (_dataProvider is not null)
        {
            _dataProvider.OnCurrentReadyToBuildUpdated -= OnCurrentReadyToBuildUpdated;
            _dataProvider.OnPrisonLevelUpdated -= OnPrisonLevelUpdated;
        }
    }

    private DataProvider Data => _dataProvider ?? throw new InvalidOperationException($"{nameof(GUIPrisonBuildingsPopover)} on {Name} has not been initialised");
}
