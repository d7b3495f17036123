/*
 * Assembles the purchase question in code and returns its controller, hidden and ready for use.
 * Build gets the canvas, root, animator and panel from ScreenKit, adds the rows from top to
 * bottom, and then gives the widgets that change to a GUIBuildingInfoPopover on the root. Texts
 * that depend on the building are left empty here, while the title, the warning and the button
 * captions are resolved during the build. The class keeps no reference to what it builds, so each
 * call makes another popover.
 */
using System.Numerics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Text;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Layout;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.Configs.Animation;
using Turnkey.Game.UI;
using Turnkey.Game.UI.Purchase;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Content.Screens.Purchase;

/// <summary>
/// The question before a building is bought: a light panel over a dimmed view with the title, the building's
/// badge, "Build Boxing court?", the price beside a coin, a warning while the money is short, No and Yes, and a
/// line naming the keys. It fades in and out and starts hidden.
/// </summary>
public static class BuildingInfoPopoverScreen
{
    /// <summary>With the other popovers, above the HUD.</summary>
    public const int SortOrder = 50;

    /// <summary>
    /// Each row's height is fixed separately from its font size and is the larger of the two, as
    /// with a 28-unit name in a 40-unit row. Raise both together, or the text may outgrow its row.
    /// </summary>
    private const float PanelWidth = 460f;
    private const float HeaderHeight = 44f;
    private const float IconSize = 132f;
    private const float NameSize = 28f;
    private const float NameHeight = 40f;
    private const float PriceSize = 34f;
    private const float PriceHeight = 46f;
    private const float CoinSize = 36f;
    private const float CoinGap = 10f;
    private const float WarningHeight = 26f;
    private const float WarningSize = 20f;
    private const float ButtonSpacing = 16f;
    private const float HintSize = 17f;
    private const float HintHeight = 22f;

    private static readonly PopoverLook Look = new()
    {
        Width = PanelWidth,
    };

    /// <summary>
    /// The order of the calls that add to the panel is the order of the rows, so moving one moves
    /// its row on screen.
    /// </summary>
    public static GUIBuildingInfoPopover Build(Scene scene)
    {
        var (canvas, root, animator, panel) = ScreenKit.Popover(scene, "Building Info Popover", SortOrder, Look);

        ScreenKit.Header(panel, PurchaseWords.PopoverTitle.GetLocalizedString(), height: HeaderHeight);

        var iconRow = panel.CreateChild("Icon Row");
        ScreenKit.RowHeight(iconRow, IconSize);
        // Anchors and pivot are all at one half with no offset, which centres the square in a row
        // of its own height. The image has no sprite yet; the popover receives it as IconImage.
        var icon = iconRow.CreateChild("Icon").Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(IconSize));
        var iconImage = icon.GameObject.Add(new Image { PreserveAspect = true, RaycastTarget = false });

        var name = ScreenKit.Label(panel, "Name", "", NameSize);
        name.Bold = true;
        name.Alignment = HorizontalAlignment.Center;
        // One line only, cut with an ellipsis, so a long building name cannot spill out of the
        // fixed row.
        name.Wrap = false;
        name.Overflow = TextOverflow.Ellipsis;
        ScreenKit.RowHeight(name.RectTransform, NameHeight);

        var price = PriceRow(panel);

        // Its wording never changes, so it is filled in now. The popover gets the whole object as
        // NotEnoughMoneyMark, not the text.
        var warning = ScreenKit.Label(panel, "Not Enough Money", PurchaseWords.NotEnoughMoney.GetLocalizedString(), WarningSize);
        warning.Bold = true;
        warning.Color = ScreenColors.Danger;
        warning.Alignment = HorizontalAlignment.Center;
        ScreenKit.RowHeight(warning.RectTransform, WarningHeight);

        var buttons = panel.CreateChild("Buttons");
        ScreenKit.RowHeight(buttons, ScreenKit.ControlHeight);
        // Forced expansion shares the row's spare width between No and Yes, so neither button
        // needs a width of its own.
        buttons.GameObject.Add(new HorizontalLayoutGroup
        {
            Spacing = ButtonSpacing,
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildForceExpandWidth = true,
        });
        var (no, _) = ScreenKit.Button(buttons, "No", PurchaseWords.No.GetLocalizedString(), ScreenColors.PanelDark);
        var (yes, _) = ScreenKit.Button(buttons, "Yes", PurchaseWords.Yes.GetLocalizedString(), ScreenColors.Success);

        // Empty because there are two wordings: the popover gets both AnswerKeysHint and
        // DeclineKeyHint along with this label.
        var hint = ScreenKit.Label(panel, "Keys", "", HintSize);
        hint.Color = ScreenColors.InkSoft;
        hint.Alignment = HorizontalAlignment.Center;
        hint.Wrap = false;
        ScreenKit.RowHeight(hint.RectTransform, HintHeight);

        // Created after the rows because it takes their widgets as properties, and before the
        // listeners because they point at its methods.
        var popover = root.GameObject.Add(new GUIBuildingInfoPopover
        {
            PopoverCanvas = canvas,
            Animator = animator,
            NameLabel = PurchaseWords.BuildQuestion,
            NameText = name,
            PriceText = price,
            PriceColor = ScreenColors.MoneyOnLight,
            ShortPriceColor = ScreenColors.Danger,
            IconImage = iconImage,
            YesButton = yes,
            NoButton = no,
            NotEnoughMoneyMark = warning.GameObject,
            KeysHintText = hint,
            AnswerKeysHint = PurchaseWords.KeysHint,
            DeclineKeyHint = PurchaseWords.DeclineKeyHint,
        });
        yes.OnClick.AddListener(popover.OnYes);
        no.OnClick.AddListener(popover.OnNo);

        // Hidden last, once everything is attached and wired. Both the root and the canvas are
        // switched off, so code that shows the popover has to turn on both.
        root.GameObject.SetActive(false);
        canvas.Enabled = false;
        return popover;
    }

    /// <summary>A coin and the price beside it, centred together.</summary>
    private static UiText PriceRow(RectTransform panel)
    {
        var row = panel.CreateChild("Price Row");
        ScreenKit.RowHeight(row, PriceHeight);
        // With expansion off, coin and price keep their own widths and sit side by side in the
        // middle; with it on, spare width would push them apart.
        row.GameObject.Add(new HorizontalLayoutGroup
        {
            Spacing = CoinGap,
            ChildAlignment = ChildAlignment.MiddleCenter,
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildForceExpandWidth = false,
            ChildForceExpandHeight = false,
        });
        var coin = row.CreateChild("Coin");
        coin.GameObject.Add(new Image { Sprite = PurchaseIcons.Coin, PreserveAspect = true, RaycastTarget = false });
        // Minimum and preferred size are equal, so the layout has no reason to shrink the coin
        // when a long price needs room.
        coin.GameObject.Add(new LayoutElement { MinWidth = CoinSize, PreferredWidth = CoinSize, MinHeight = CoinSize, PreferredHeight = CoinSize });

        var price = ScreenKit.Label(row, "Price", "", PriceSize);
        price.Bold = true;
        price.Wrap = false;
        price.GameObject.Add(new LayoutElement { MinHeight = PriceHeight, PreferredHeight = PriceHeight });
        // Returned so that Build can hand it to the popover, which also gets the two colours for
        // it.
        return price;
    }

}
