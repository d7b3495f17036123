/*
 * Keeps the tile's state in flags and redraws from them: each flag setter stores its value and
 * calls UpdateView, so the setters can run in any order. SetBuildingConfig writes the name, icon
 * and price straight to the widgets without that redraw. A click goes through OnSelected to the
 * popover, which passes the tile's index to the buildings controller and then marks the tile
 * through SetIsSelected.
 */
using System.Globalization;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.Configs;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI.Targets;

/// <summary>
/// One building of the current prison level on the buildings popover: its picture, name and price, or a tick
/// once it is built. Only a building the money covers can be picked.
/// </summary>
public sealed class GUIPrisonBuildingView : Component
{
    public required Image BackgroundImage { get; init; }

    public required Color32 SelectedBackground { get; init; }

    public required Color32 CanBuildBackground { get; init; }

    public required Color32 CantBuildBackground { get; init; }

    public required Color32 BuiltBackground { get; init; }

    /// <summary>The outline of a picked tile.</summary>
    public required Image SelectedMark { get; init; }

    public required UiText NameText { get; init; }

    public required GameObject MoneyPanel { get; init; }

    public required UiText PriceText { get; init; }

    public required GameObject BuiltPanel { get; init; }

    public required Image BuildingImage { get; init; }

    public required Button ViewButton { get; init; }

    public GUIPrisonBuildingsPopover? Popover { get; set; }

    public BuildingConfig? BuildingConfig { get; private set; }

    public bool IsSelected { get; private set; }

    public bool IsBuilt { get; private set; }

    public bool IsReadyToBuild { get; private set; }

    public bool CanBuild { get; private set; }

    protected override void Awake() => ViewButton.OnClick.AddListener(OnSelected);

    public void SetBuildingConfig(BuildingConfig config)
    {
        BuildingConfig = config;
        // A config with no localized name falls back to its plain Name, so the tile still has a
        // caption.
        NameText.Value = config.LocalizedName.IsEmpty() ? config.Name : config.LocalizedName.GetLocalizedString();
        BuildingImage.Sprite = config.Icon;
        PriceText.Value = config.Price.ToString(CultureInfo.InvariantCulture);
    }

    public void SetIsSelected(bool isSelected)
    {
        IsSelected = isSelected;
        UpdateView();
    }

    public void SetIsBuilt(bool isBuilt)
    {
        IsBuilt = isBuilt;
        UpdateView();
    }

    public void SetIsReadyToBuild(bool isReadyToBuild, bool canBuild)
    {
        IsReadyToBuild = isReadyToBuild;
        CanBuild = canBuild;
        UpdateView();
    }

    public void UpdateView()
    {
        MoneyPanel.SetActive(!IsBuilt);
        BuiltPanel.SetActive(IsBuilt);
        SelectedMark.GameObject.SetActive(IsSelected);
        // The first match wins: selected, then built, then CanBuild. A tile both selected and
        // built therefore gets SelectedBackground.
        BackgroundImage.Color = IsSelected ? SelectedBackground : IsBuilt ? BuiltBackground : CanBuild ? CanBuildBackground : CantBuildBackground;
        // The click depends on IsReadyToBuild, not on CanBuild, which only chooses the background
        // colour.
        ViewButton.Interactable = IsReadyToBuild && !IsBuilt;
    }

    /// <summary>
    /// Does nothing while Popover is null; the popover assigns itself when it creates the tile.
    /// </summary>
    public void OnSelected() => Popover?.ViewSelected(this);
}
