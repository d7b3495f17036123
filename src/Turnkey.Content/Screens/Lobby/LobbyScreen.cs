/*
 * Builds the lobby's canvas tree and returns the GUILobbyController that is given its parts. Build
 * stacks the name, a caption, two target cards and the Play button in a panel that takes its
 * height from its rows, while Card makes each target row and returns both its object and its value
 * text. The name and both values are created empty and passed to the controller together with the
 * prison's data and the progress format. The order in which the rows are created is their order on
 * screen.
 */
extern alias MaterialIcons;

using System.Numerics;
using MaterialIcons::Material.Icons;
using Turnkey.Content.Screens.Popovers;
using Turnkey.Content.Screens.Purchase;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Text;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Layout;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.Configs;
using Turnkey.Game.UI.Lobby;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Content.Screens.Lobby;

/// <summary>
/// The lobby: over the deep blue of the loading screen, a light panel with the prison's name, its two targets on
/// white cards, each with its icon and how far a new game stands, and a big green Play button.
/// </summary>
public static class LobbyScreen
{
    /// <summary>
    /// These sizes add up to the panel: rows of 64, 28, 60, 60 and 64, four gaps of 14 and two
    /// paddings of 30 make a height of 392, and the rows are 600 - 60 = 540 wide.
    /// </summary>
    private const float PanelWidth = 600f;
    private const float PanelPadding = 30f;
    private const float RowSpacing = 14f;
    private const float NameHeight = 64f;
    private const float NameSize = 48f;
    private const float CaptionHeight = 28f;
    private const float CardHeight = 60f;
    private const float CardRadius = 12f;
    private const float CardIcon = 32f;
    private const float CardInset = 16f;
    private const float ValueWidth = 80f;
    private const float PlayHeight = 64f;
    private const float PlaySize = 30f;

    private static readonly Color32 Backdrop = Color32.Hex("#243247");

    /// <summary>
    /// Each icon is painted when Build first reads its Value, and the same sprite serves every
    /// later build.
    /// </summary>
    private static readonly Lazy<Sprite> LevelsIcon = new(() => HudIcons.Painted("Lobby Levels", MaterialIconKind.OfficeBuilding));
    private static readonly Lazy<Sprite> ReleasedIcon = new(() => HudIcons.Painted("Lobby Released", MaterialIconKind.DoorOpen));

    public static GUILobbyController Build(Scene scene, PrisonData prison, string sceneToPlay)
    {
        var canvas = scene.CreateCanvas("Lobby");
        var root = canvas.RectTransform;
        root.CreateChild("Backdrop").Stretch().GameObject.Add(new Image { Color = Backdrop });

        var panel = ScreenKit.Panel(root, "Panel").RectTransform;
        // The height of zero is only a placeholder: the layout group works out what the rows need
        // and the size fitter below applies it. Without the fitter the panel would stay flat.
        panel.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(PanelWidth, 0f));
        panel.GameObject.Add(new VerticalLayoutGroup
        {
            Padding = Padding.All(PanelPadding),
            Spacing = RowSpacing,
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildForceExpandHeight = false,
        });
        panel.GameObject.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });

        var name = ScreenKit.Title(panel, "Prison Name", "", NameSize);
        name.Alignment = HorizontalAlignment.Center;
        // A long prison name stays on one line and ends in an ellipsis, since its row has a fixed
        // height.
        name.Wrap = false;
        name.Overflow = TextOverflow.Ellipsis;
        ScreenKit.RowHeight(name.RectTransform, NameHeight);

        var caption = ScreenKit.Label(panel, "Targets", PopoverWords.LobbyTargets.GetLocalizedString());
        caption.Bold = true;
        caption.Color = ScreenColors.InkSoft;
        ScreenKit.RowHeight(caption.RectTransform, CaptionHeight);

        var (levels, levelsValue) = Card(panel, "Prison Level Target", LevelsIcon.Value, PurchaseWords.AllPrisonLevels.GetLocalizedString());
        // Takes the first entry for released prisoners; a second one of the same type would be
        // ignored. The number becomes part of the card's title, so it is fixed when the screen is
        // built.
        var target = prison.PrisonTargetDatas.FirstOrDefault(t => t.Target == TargetType.ReleasedPrisoners).TargetValue;
        var (released, releasedValue) = Card(panel, "Released Prisoners Target", ReleasedIcon.Value, PurchaseWords.ReleasedPrisoners.GetLocalizedString(target));

        var (play, playCaption) = ScreenKit.Button(panel, "Play", PopoverWords.LobbyPlay.GetLocalizedString(), ScreenColors.Success);
        playCaption.FontSize = PlaySize;
        ScreenKit.RowHeight(play.RectTransform, PlayHeight);

        return root.GameObject.Add(new GUILobbyController
        {
            PrisonNameText = name,
            PrisonLevelTargetContainer = levels,
            ReleasedPrisonersTargetContainer = released,
            PrisonLevelTargetValue = levelsValue,
            ReleasedPrisonersTargetValue = releasedValue,
            PlayButton = play,
            PrisonData = prison,
            ProgressFormat = PopoverWords.TargetProgress,
            SceneName = sceneToPlay,
        });
    }

    /// <summary>A white card with the target's icon, what it asks, and the count against it on the right.</summary>
    private static (GameObject Card, UiText Value) Card(RectTransform panel, string name, Sprite icon, string title)
    {
        // The child is added to the panel at once, so calling Card also decides where the row
        // stands in the stack.
        var card = panel.CreateChild(name);
        ScreenKit.RowHeight(card, CardHeight);
        card.GameObject.Add(new Image { Color = ScreenColors.Field, CornerRadius = CardRadius, Outline = new OutlineStyle(ScreenColors.FieldBorder, 2f), RaycastTarget = false });
        var left = new Vector2(0f, 0.5f);
        // One vector serves as both anchors and the pivot, which pins the icon's left edge 16 from
        // the card's left and centres it vertically.
        var picture = card.CreateChild("Icon").Place(left, left, left, new Vector2(CardInset, 0f), new Vector2(CardIcon));
        picture.GameObject.Add(new Image { Sprite = icon, Color = ScreenColors.Accent, PreserveAspect = true, RaycastTarget = false });
        var text = ScreenKit.Label(card, "Title", title);
        text.RectTransform.Stretch();
        // The title starts after the inset, the icon and a gap of 12, at 16 + 32 + 12 = 60, and
        // stops 16 + 80 = 96 short of the right edge, exactly where the value begins. On a 540
        // wide card that leaves 384, and a longer title is cut with an ellipsis instead of running
        // under the value.
        text.RectTransform.OffsetMin = new Vector2(CardInset + CardIcon + 12f, 0f);
        text.RectTransform.OffsetMax = new Vector2(-(CardInset + ValueWidth), 0f);
        text.Wrap = false;
        text.Overflow = TextOverflow.Ellipsis;
        var value = ScreenKit.Label(card, "Value", "");
        // Anchored along the whole right edge, so the zero in the size means the card's full
        // height; the negative offset moves the text in by the same inset as the icon.
        value.RectTransform.Place(new Vector2(1f, 0f), Vector2.One, new Vector2(1f, 0.5f), new Vector2(-CardInset, 0f), new Vector2(ValueWidth, 0f));
        value.Bold = true;
        value.Color = ScreenColors.MoneyOnLight;
        value.Alignment = HorizontalAlignment.Right;
        value.Wrap = false;
        return (card.GameObject, value);
    }
}
