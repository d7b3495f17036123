using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Game.Player.Interaction;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI;

/// <summary>
/// The crosshair and what it says: the aimed thing's name beneath it, the icon of what the action key would do,
/// and small boxes for a prisoner's days left and a building's level. In a fight both turn the combat colour.
/// </summary>
public sealed class GUIInteractionView : Component, IInteractionView
{
    private const string NoDays = "0";

    private static readonly int IconCount = Enum.GetValues<InteractionIcon>().Length;

    private LocalizedString _label;
    private bool _isLabelSet;

    public required RectTransform CrossTransform { get; init; }

    /// <summary>The dot shown when the action key would do nothing.</summary>
    public required Image Cross { get; init; }

    /// <summary>Shown in place of the dot with the sprite of what the action key would do.</summary>
    public required Image Icon { get; init; }

    public required UiText Label { get; init; }

    /// <summary>One sprite for each icon but <see cref="InteractionIcon.None"/>, in the enumeration's order.</summary>
    public required IReadOnlyList<Sprite> IconSprites { get; init; }

    public required GameObject DaysLeftBox { get; init; }

    public required UiText DaysLeftText { get; init; }

    public required GameObject BuildingBox { get; init; }

    public required UiText BuildingText { get; init; }

    public required GameObject MoneyBox { get; init; }

    public required UiText MoneyText { get; init; }

    public required Color32 RegularColor { get; init; }

    public required Color32 CombatColor { get; init; }

    public PlayerInteractionType InteractionType { get; private set; }

    public InteractionIcon ShownIcon { get; private set; }

    public LocalizedString ShownLabel => _label;

    /// <summary>The crosshair's middle in screen pixels; the middle of the screen until the HUD has been laid out.</summary>
    public Vector2 CrossPosition
    {
        get
        {
            var rect = CrossTransform.WorldRect;
            return rect.Width > 0f ? rect.Center : new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f);
        }
    }

    public void SetInteractionData(PlayerInteractionType playerInteractionType, InteractionIcon interactionIcon, LocalizedString interactionText)
    {
        var color = playerInteractionType switch
        {
            PlayerInteractionType.Regular => RegularColor,
            PlayerInteractionType.Combat => CombatColor,
            _ => throw new ArgumentOutOfRangeException(nameof(playerInteractionType), playerInteractionType, null),
        };
        if ((int)interactionIcon < 0 || (int)interactionIcon >= IconCount)
        {
            throw new ArgumentOutOfRangeException(nameof(interactionIcon), interactionIcon, null);
        }

        InteractionType = playerInteractionType;
        ShownIcon = interactionIcon;
        Cross.Color = color;
        Label.Color = color;
        var hasIcon = interactionIcon != InteractionIcon.None;
        SetActive(Cross.GameObject, !hasIcon);
        SetActive(Icon.GameObject, hasIcon);
        if (hasIcon)
        {
            Icon.Sprite = IconSprites[(int)interactionIcon - 1];
        }

        SetLabel(interactionText);
        SetDaysLeftData(false, NoDays);
    }

    public void SetDaysLeftData(bool isDaysActive, string daysLeftText) => SetBox(DaysLeftBox, DaysLeftText, isDaysActive, daysLeftText);

    public void SetBuildingData(bool isBuildingActive, string levelText) => SetBox(BuildingBox, BuildingText, isBuildingActive, levelText);

    public void SetRewardableMoneyData(bool isActive, string moneyCountText) => SetBox(MoneyBox, MoneyText, isActive, moneyCountText);

    private static void SetActive(GameObject target, bool isActive)
    {
        if (target.ActiveSelf != isActive)
        {
            target.SetActive(isActive);
        }
    }

    private static void SetBox(GameObject box, UiText text, bool isShown, string value)
    {
        SetActive(box, isShown);

        if (text.Value != value)
        {
            text.Value = value;
        }
    }

    /// <summary>Looks the label up only when it changes: the ray refreshes it every physics step.</summary>
    private void SetLabel(LocalizedString label)
    {
        if (_isLabelSet && label.Equals(_label))
        {
            return;
        }

        _isLabelSet = true;
        _label = label;
        Label.Value = label.IsEmpty() ? "" : label.GetLocalizedString();
    }
}
