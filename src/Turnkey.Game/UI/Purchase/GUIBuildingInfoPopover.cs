using System.Globalization;
using Turnkey.Engine.Input;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.Configs;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI.Purchase;

/// <summary>
/// Asks whether to buy a building: its name, icon and price with Yes and No. Yes cannot be pressed while the
/// money is short. Each question is answered once, by a button or by Enter (yes) and Esc (no).
/// </summary>
public sealed class GUIBuildingInfoPopover : GUIPopover
{
    private bool isMoneyEnough;
    private bool isAwaitingAnswer;

    /// <summary>Raised with true by Yes and false by No, once for each question.</summary>
    public event Action<bool>? OnSelect;

    /// <summary>The question; its one argument is the building's name.</summary>
    public required LocalizedString NameLabel { get; init; }

    public required UiText NameText { get; init; }

    public required UiText PriceText { get; init; }

    public required Image IconImage { get; init; }

    public required Button YesButton { get; init; }

    public required Button NoButton { get; init; }

    public Color32 PriceColor { get; init; } = Color32.White;

    /// <summary>The price's colour while the money does not cover it.</summary>
    public Color32 ShortPriceColor { get; init; } = Color32.White;

    /// <summary>Shown while the money does not cover the price, to say why Yes is greyed.</summary>
    public GameObject? NotEnoughMoneyMark { get; init; }

    /// <summary>Names the keys that answer; none leaves the keys unmentioned.</summary>
    public UiText? KeysHintText { get; init; }

    /// <summary>The keys for yes and no, shown while the money covers the price.</summary>
    public LocalizedString AnswerKeysHint { get; init; }

    /// <summary>The key for no alone, shown while Yes cannot be pressed.</summary>
    public LocalizedString DeclineKeyHint { get; init; }

    public BuildingConfig? Config { get; private set; }

    /// <summary>Shows the building and whether it can be bought; the next Yes or No answers this question.</summary>
    public void Init(BuildingConfig config, bool isMoneyEnough)
    {
        Config = config;
        this.isMoneyEnough = isMoneyEnough;
        isAwaitingAnswer = true;
        NameText.Value = NameLabel.GetLocalizedString(config.LocalizedName.GetLocalizedString());
        PriceText.Value = config.Price.ToString(CultureInfo.InvariantCulture);
        PriceText.Color = isMoneyEnough ? PriceColor : ShortPriceColor;
        IconImage.Sprite = config.Icon;
        IconImage.Enabled = config.Icon is not null;
        YesButton.Interactable = isMoneyEnough;
        NotEnoughMoneyMark?.SetActive(!isMoneyEnough);
        if (KeysHintText is not null)
        {
            KeysHintText.Value = (isMoneyEnough ? AnswerKeysHint : DeclineKeyHint).GetLocalizedString();
        }
    }

    /// <summary>For the Yes button.</summary>
    public void OnYes()
    {
        if (isMoneyEnough)
        {
            Answer(true);
        }
    }

    /// <summary>For the No button.</summary>
    public void OnNo() => Answer(false);

    protected override void Update()
    {
        if (!isAwaitingAnswer)
        {
            return;
        }

        if (Input.GetKeyDown(Key.Enter) && YesButton.IsInteractable())
        {
            OnYes();
        }
        else if (Input.GetKeyDown(Key.Escape) && NoButton.IsInteractable())
        {
            OnNo();
        }
    }

    private void Answer(bool isYes)
    {
        // A second click during the hide must not buy twice or answer a question nobody asked.
        if (!isAwaitingAnswer)
        {
            return;
        }

        isAwaitingAnswer = false;
        OnSelect?.Invoke(isYes);
    }
}
