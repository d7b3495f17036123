/*
 * Builds the hidden buildings popover and the three templates it is filled from: a building tile,
 * a level badge and the bar segment between badges. Build creates only the frame, with an empty
 * level row and an empty grid. It then passes the containers and templates to
 * GUISegmentedProgressView and GUIPrisonBuildingsPopover, which hold what they need to fill them.
 * Each template assembles its objects first and adds its view component last, because the view
 * takes references to the images and texts it has to change. Sizes are shared constants, so tiles,
 * grid and panel width change together.
 */
using System.Numerics;
using Strivo.Input;
using Turnkey.Content.Screens.Purchase;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Text;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Layout;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.UI.DayBar;
using Turnkey.Game.UI.Targets;

namespace Turnkey.Content.Screens.Progress;

/// <summary>
/// The buildings popover: the prison's levels as numbered badges on a bar whose current stretch fills with the
/// share built, a line on what to do, and the level's buildings as tiles of three in a row, each with its
/// picture, name and price on a gold pill, or a green tick once built. An affordable tile is white and takes a
/// click; one the money does not cover is greyed.
/// </summary>
public static class BuildingsPopoverScreen
{
    public const int SortOrder = 50;
    public const int Columns = 3;

    private const float TileWidth = 200f;
    private const float TileHeight = 168f;
    private const float TileSpacing = 12f;
    private const float TileRadius = 14f;
    private const float PictureSize = 76f;
    private const float PillHeight = 30f;
    private const float LevelPoint = 34f;
    private const float LevelSegment = 80f;
    private const float LevelRowHeight = 48f;
    private const float HintHeight = 44f;

    private static readonly Color32 CantBuild = Color32.Hex("#E4DFD6");
    private static readonly Color32 Built = Color32.Hex("#E3F4E8");
    private static readonly Color32 Selected = Color32.Hex("#E4EEFC");

    private const float PanelPadding = 28f;

    /// <summary>
    /// Wide enough for exactly one row of tiles: 3 * 200 + 2 * 12 + 2 * 28 = 680 units. Padding
    /// that differs from the panel's own would leave the grid too tight or too loose.
    /// </summary>
    private static readonly PopoverLook Look = new()
    {
        Width = Columns * TileWidth + (Columns - 1) * TileSpacing + 2 * PanelPadding,
    };

    public static GUIPrisonBuildingsPopover Build(Scene scene, PointerOwner pointer)
    {
        var (canvas, root, animator, panel) = ScreenKit.Popover(scene, "Prison Buildings Popover", SortOrder, Look);

        ScreenKit.Header(panel, ProgressWords.BuildingsTitle.GetLocalizedString());

        var levels = panel.CreateChild("Prison Levels");
        ScreenKit.RowHeight(levels, LevelRowHeight);
        var middle = new Vector2(0.5f);
        // A point of no size in the middle of the row, so badges and segments are positioned
        // relative to the centre.
        var elements = levels.CreateChild("Elements").Place(middle, middle, middle, Vector2.Zero, Vector2.Zero);
        // SegmentWidth must equal the width the segment template gives itself, hence the shared
        // LevelSegment; otherwise segments would overlap the badges or leave gaps.
        var progress = levels.GameObject.Add(new GUISegmentedProgressView
        {
            ElementsContainer = elements,
            PointViewPrefab = LevelPointTemplate,
            SegmentViewPrefab = LevelSegmentTemplate,
            SegmentWidth = LevelSegment,
        });

        ScreenKit.Hint(panel, ProgressWords.BuildingsHint.GetLocalizedString(), 19f, HintHeight);

        var tiles = panel.CreateChild("Buildings");
        // The column count is fixed, so further buildings add rows and never widen the grid.
        tiles.GameObject.Add(new GridLayoutGroup
        {
            CellSize = new Vector2(TileWidth, TileHeight),
            Spacing = new Vector2(TileSpacing),
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = Columns,
            ChildAlignment = ChildAlignment.UpperCenter,
        });

        var (close, _) = ScreenKit.CloseButton(panel);

        // The popover gets the empty grid and the tile template, not finished tiles, so the number
        // of buildings is not settled here.
        var popover = root.GameObject.Add(new GUIPrisonBuildingsPopover
        {
            PopoverCanvas = canvas,
            Animator = animator,
            Pointer = pointer,
            BuildingsContainer = tiles,
            ProgressView = progress,
            BuildingViewPrefab = TileTemplate,
        });
        close.OnClick.AddListener(popover.OnHide);
        // Hidden last, when everything is attached. Both the object and its canvas are off, so
        // showing the popover needs both on.
        root.GameObject.SetActive(false);
        canvas.Enabled = false;
        return popover;
    }

    /// <summary>A building's tile: its picture over its name, and its price or a tick at the foot.</summary>
    private static readonly Template TileTemplate = new("Prison Building", () =>
    {
        var tile = new GameObject("Prison Building");
        // The tile sets no size of its own, because the grid's CellSize gives it 200 by 168. The
        // offsets below count on that height.
        var rect = tile.Add(new RectTransform());
        var background = tile.Add(new Image { Color = ScreenColors.Field, CornerRadius = TileRadius, Outline = new OutlineStyle(ScreenColors.FieldBorder, 2f) });
        // The fill is clear, so only the accent outline shows and the tile's background colour
        // stays visible. Ignoring raycasts keeps this full-size layer from catching presses meant
        // for the tile.
        var mark = rect.CreateChild("Selected").Stretch().GameObject.Add(new Image { Color = Color32.Clear, CornerRadius = TileRadius, Outline = new OutlineStyle(ScreenColors.Accent, 4f), RaycastTarget = false });
        var top = new Vector2(0.5f, 1f);
        var bottom = new Vector2(0.5f, 0f);
        var picture = rect.CreateChild("Picture").Place(top, top, top, new Vector2(0f, -10f), new Vector2(PictureSize)).GameObject.Add(new Image { PreserveAspect = true, RaycastTarget = false });
        var name = ScreenKit.Label(rect, "Name", "", 19f);
        // Anchored across the full width with 16 taken off, so 184 units wide. Vertically the
        // picture ends at 10 + 76 = 86, the name runs from 90 to 118, and the pill at the foot
        // starts at 168 - 12 - 30 = 126.
        name.RectTransform.Place(new Vector2(0f, 1f), Vector2.One, top, new Vector2(0f, -(PictureSize + 14f)), new Vector2(-16f, 28f));
        name.Bold = true;
        name.Alignment = HorizontalAlignment.Center;
        ScreenKit.FitLine(name);

        var money = rect.CreateChild("Price").Place(bottom, bottom, bottom, new Vector2(0f, 12f), new Vector2(120f, PillHeight));
        money.GameObject.Add(new Image { Color = ScreenColors.PanelDark, CornerRadius = PillHeight / 2f, RaycastTarget = false });
        var left = new Vector2(0f, 0.5f);
        money.CreateChild("Coin").Place(left, left, left, new Vector2(4f, 0f), new Vector2(PillHeight - 6f)).GameObject.Add(new Image { Sprite = PurchaseIcons.Coin, RaycastTarget = false });
        var price = ScreenKit.Title(money, "Amount", "", 19f);
        price.RectTransform.Stretch();
        // The coin covers 4 to 28, so the amount starts at 32 and ends 10 before the right edge.
        // That leaves 120 - 32 - 10 = 78 units, and a longer amount is cut with an ellipsis.
        price.RectTransform.OffsetMin = new Vector2(PillHeight + 2f, 0f);
        price.RectTransform.OffsetMax = new Vector2(-10f, 0f);
        price.Color = ScreenColors.Money;
        price.Alignment = HorizontalAlignment.Center;
        price.Wrap = false;
        price.Overflow = TextOverflow.Ellipsis;

        // Occupies the same place as the price pill, so only one of the two should be active at a
        // time. The view receives both objects for that reason.
        var built = rect.CreateChild("Built").Place(bottom, bottom, bottom, new Vector2(0f, 12f), new Vector2(120f, PillHeight));
        built.GameObject.Add(new Image { Color = ScreenColors.Success, CornerRadius = PillHeight / 2f, RaycastTarget = false });
        built.CreateChild("Tick").Place(left, left, left, new Vector2(6f, 0f), new Vector2(PillHeight - 8f)).GameObject.Add(new Image { Sprite = ProgressIcons.Done, PreserveAspect = true, RaycastTarget = false });
        var builtText = ScreenKit.Title(built, "Caption", ProgressWords.Built.GetLocalizedString(), 19f);
        builtText.RectTransform.Stretch();
        // The tick is 22 units wide from 6 to 28, so the caption starts just after it at 30.
        builtText.RectTransform.OffsetMin = new Vector2(PillHeight, 0f);
        builtText.Alignment = HorizontalAlignment.Center;
        builtText.Wrap = false;

        // The background is the only image in the tile that leaves raycasts at their default, and
        // it is also the graphic the button responds with.
        var button = tile.Add(new Button { TargetGraphic = background, PressedScale = 0.96f });
        // The view gets a background colour for each state a tile can be in, along with the parts
        // that differ from one building to the next. Name, price and picture are left blank above
        // for it to fill.
        tile.Add(new GUIPrisonBuildingView
        {
            BackgroundImage = background,
            SelectedBackground = Selected,
            CanBuildBackground = ScreenColors.Field,
            CantBuildBackground = CantBuild,
            BuiltBackground = Built,
            SelectedMark = mark,
            NameText = name,
            MoneyPanel = money.GameObject,
            PriceText = price,
            BuiltPanel = built.GameObject,
            BuildingImage = picture,
            ViewButton = button,
        });
        return tile;
    });

    /// <summary>A prison level's number on a round badge.</summary>
    private static readonly Template LevelPointTemplate = new("Prison Level Point", () =>
    {
        var point = new GameObject("Prison Level Point");
        var middle = new Vector2(0.5f);
        var rect = point.Add(new RectTransform());
        // Centred anchors and pivot let the progress view place a badge by its middle. At 34 units
        // it fits the 48 unit row with 7 to spare above and below.
        rect.Place(middle, middle, middle, Vector2.Zero, new Vector2(LevelPoint));
        var background = point.Add(new Image { Color = ScreenColors.Track, CornerRadius = LevelPoint / 2f, Outline = new OutlineStyle(ScreenColors.Outline, 2f), RaycastTarget = false });
        var number = ScreenKit.Title(rect, "Number", "", 19f);
        number.RectTransform.Stretch();
        number.Alignment = HorizontalAlignment.Center;
        number.Wrap = false;
        // RegularColor repeats the colour the background starts with, so a badge looks regular
        // even before a state is applied.
        point.Add(new GUIPrisonLevelPointView
        {
            BackgroundImage = background,
            LevelNumberText = number,
            CompletedColor = ScreenColors.Success,
            CurrentColor = ScreenColors.Money,
            RegularColor = ScreenColors.Track,
        });
        return point;
    });

    /// <summary>The stretch between two levels: a rounded track whose fill shows the share built.</summary>
    private static readonly Template LevelSegmentTemplate = new("Prison Level Segment", () =>
    {
        var segment = new GameObject("Prison Level Segment");
        var middle = new Vector2(0.5f);
        var rect = segment.Add(new RectTransform());
        // As wide as the SegmentWidth given to the progress view, and 12 high, so a corner radius
        // of 6 rounds the ends fully.
        rect.Place(middle, middle, middle, Vector2.Zero, new Vector2(LevelSegment, 12f));
        var background = segment.Add(new Image { Color = ScreenColors.Track, CornerRadius = 6f, RaycastTarget = false });
        // Stretched over the track and filled horizontally from nothing. The amount is a share
        // from 0 to 1, so 0.25 covers 20 of the 80 units.
        var fill = rect.CreateChild("Fill").Stretch().GameObject.Add(new Image
        {
            Color = ScreenColors.Success,
            CornerRadius = 6f,
            FillMethod = FillMethod.Horizontal,
            FillAmount = 0f,
            RaycastTarget = false,
        });
        // The track and the fill are separate images, so the view can colour the whole stretch by
        // its state while the fill shows how far it has come.
        segment.Add(new GUIPrisonLevelSegmentView
        {
            ProgressBar = fill,
            BackgroundImage = background,
            Regular = ScreenColors.Track,
            Current = Color32.Hex("#F3E3A0"),
            Completed = ScreenColors.Success,
        });
        return segment;
    });
}
