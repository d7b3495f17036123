/*
 * Copies ready-made text, colours and a picture onto a reusable card and switches its two state
 * markers. Init puts the card into a neutral, active state, one of the three state setters then
 * fills it through SetBuildingData, and Dispose hides it for reuse. The words of NotBuiltLabel are
 * not set here: GUIBuildingsPanel writes them before it calls SetInProgress or SetUnknown.
 */
using System.Numerics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Game.Core.Pooling;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI.PrisonInfo;

/// <summary>One building of the prison's programme: its number, picture, name and price, marked built, next up or ahead.</summary>
public sealed class GUIBuildingInfo : Component, IPoolableObject
{
    public required Image BuildingImage { get; init; }

    public required Image BackgroundImage { get; init; }

    public required Image CircleImage { get; init; }

    public required UiText NameLabel { get; init; }

    public required UiText PriceLabel { get; init; }

    public required UiText NumberLabel { get; init; }

    public required GameObject BuiltMark { get; init; }

    /// <summary>Says the building is still to come; its words tell whether it is the next one.</summary>
    public required UiText NotBuiltLabel { get; init; }

    public void SetPurchased(GUIBuildingData data) => SetBuildingData(data, showBuiltMark: true, showNotBuiltLabel: false);

    public void SetInProgress(GUIBuildingData data) => SetBuildingData(data, showBuiltMark: false, showNotBuiltLabel: true);

    /// <summary>
    /// Sets the same flags as SetInProgress; the two states look different only through the colours
    /// in the data and the words the caller gave NotBuiltLabel.
    /// </summary>
    public void SetUnknown(GUIBuildingData data) => SetBuildingData(data, showBuiltMark: false, showNotBuiltLabel: true);

    public void SetBuildingData(GUIBuildingData data, bool showBuiltMark, bool showNotBuiltLabel)
    {
        BuildingImage.Sprite = data.Building;
        BackgroundImage.Color = data.Background;
        CircleImage.Color = data.Circle;
        // A building without a localized name falls back to its config name.
        NameLabel.Value = data.LocalizedName.IsEmpty() ? data.Name : data.LocalizedName.GetLocalizedString();
        PriceLabel.Value = data.Price;
        // Already counted from one by the panel, so the building at index 0 reads "1".
        NumberLabel.Value = data.Index;
        BuiltMark.SetActive(showBuiltMark);
        NotBuiltLabel.GameObject.SetActive(showNotBuiltLabel);
    }

    /// <summary>
    /// Leaves the label texts as they were, so a reused card keeps its former name, price and
    /// number until SetBuildingData runs.
    /// </summary>
    public void Init()
    {
        Transform.LocalScale = Vector3.One;
        BuildingImage.Sprite = null;
        BackgroundImage.Color = Color32.White;
        CircleImage.Color = Color32.White;
        BuiltMark.SetActive(false);
        NotBuiltLabel.GameObject.SetActive(false);
        GameObject.SetActive(true);
    }

    public void Dispose() => GameObject.SetActive(false);
}
