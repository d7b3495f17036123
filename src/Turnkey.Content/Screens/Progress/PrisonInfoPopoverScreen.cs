/*
 * Builds the prison overview hidden and fills it from the saved game each time it is opened. Build
 * lays out the tabs and one area in which the buildings strip and the cells grid are stretched
 * over each other, with SelectTab choosing between them. The strip's cards come from CardTemplate,
 * while the cells are made up front, one for each in the count passed in. Fill works out how far
 * the building programme has come and who is housed, then passes that to the popover.
 * ProgressScreens calls Init with the building list first, and on each opening calls Fill before
 * Show.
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
using Turnkey.Game.Saving;
using Turnkey.Game.UI.PrisonInfo;

namespace Turnkey.Content.Screens.Progress;

/// <summary>
/// The prison at a glance: two tabs over one area, the building programme as a strip of numbered cards that
/// scrolls sideways under a count, and the cells as cards of two names each. Opened from the targets popover.
/// </summary>
public static class PrisonInfoPopoverScreen
{
    public const int SortOrder = 51;
    public const int CellColumns = 5;

    private const float PanelWidth = 780f;
    private const float PanelPadding = 28f;
    /// <summary>
    /// The width left inside the panel: 780 - 2 × 28 = 724. Look uses the same width and padding,
    /// so cards sized from this fit the panel exactly.
    /// </summary>
    private const float AreaWidth = PanelWidth - (2f * PanelPadding);

    /// <summary>How many building cards the strip shows whole before it scrolls.</summary>
    private const int VisibleCards = 4;
    private const float TabHeight = 44f;
    /// <summary>
    /// Four cards and the three gaps between them fill the area: (724 - 3 × 12) / 4 = 172.
    /// </summary>
    private const float CardWidth = (AreaWidth - ((VisibleCards - 1) * CardSpacing)) / VisibleCards;
    private const float CardHeight = 230f;
    private const float CardSpacing = 12f;
    /// <summary>
    /// Five columns with four gaps: (724 - 4 × 12) / 5 = 135.2, so a full row of cells ends at the
    /// area's edge.
    /// </summary>
    private const float CellWidth = (AreaWidth - ((CellColumns - 1) * CardSpacing)) / CellColumns;

    /// <summary>The least height a cell's card takes: its number and two names.</summary>
    private const float MinCellHeight = 120f;
    private const float CounterHeight = 32f;
    private const float CounterGap = 8f;
    private const float PictureSize = 72f;

    /// <summary>
    /// Backgrounds for the three states of a building card: not yet reached, in progress and built.
    /// Ahead also serves as the empty colour of a cell.
    /// </summary>
    private static readonly Color32 Ahead = Color32.Hex("#E4DFD6");
    private static readonly Color32 Next = Color32.Hex("#FFF2C2");
    private static readonly Color32 Done = Color32.Hex("#E3F4E8");

    private static readonly PopoverLook Look = new()
    {
        Width = PanelWidth,
        Padding = PanelPadding,
    };

    /// <summary>
    /// The cell count is fixed here and sets both the number of cards and the area's height.
    /// ProgressScreens passes the number of cells in the tuning.
    /// </summary>
    public static GUIPrisonInfoPopover Build(Scene scene, PointerOwner pointer, int cells)
    {
        var (canvas, root, animator, panel) = ScreenKit.Popover(scene, "Prison Info Popover", SortOrder, Look);
        ScreenKit.Header(panel, ProgressWords.PrisonInfoTitle.GetLocalizedString());

        var tabs = panel.CreateChild("Tabs");
        ScreenKit.RowHeight(tabs, TabHeight);
        tabs.GameObject.Add(new HorizontalLayoutGroup { Spacing = 12f, ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandWidth = true });
        var (buildingsTab, _) = ScreenKit.Button(tabs, "Buildings Tab", ProgressWords.BuildingsTab.GetLocalizedString(), ScreenColors.Accent);
        var (cellsTab, _) = ScreenKit.Button(tabs, "Cells Tab", ProgressWords.CellsTab.GetLocalizedString(), ScreenColors.Accent);

        // Both tabs fill the one area: the cells' cards grow to the height the building strip needs.
        var rows = Math.Max(1, (cells + CellColumns - 1) / CellColumns);
        // The taller of the two tabs decides. The strip needs 32 + 8 + 230 = 270. Ten cells make
        // two rows, 2 × 120 + 12 = 252, so 270 wins; eleven make three rows, 3 × 120 + 2 × 12 =
        // 384, and the cells win. Rows are rounded up and at least one, which also keeps the
        // division below from dividing by zero.
        var areaHeight = MathF.Max(CounterHeight + CounterGap + CardHeight, (rows * MinCellHeight) + ((rows - 1) * CardSpacing));
        var area = panel.CreateChild("Area");
        ScreenKit.RowHeight(area, areaHeight);
        var buildings = BuildingsPanel(area);
        // Shares the height out after taking off the gaps between rows: with two rows in 270, each
        // cell gets (270 - 12) / 2 = 129.
        var cellsPanel = CellsPanel(area, cells, (areaHeight - ((rows - 1) * CardSpacing)) / rows);

        var (close, _) = ScreenKit.CloseButton(panel);

        var popover = root.GameObject.Add(new GUIPrisonInfoPopover
        {
            PopoverCanvas = canvas,
            Animator = animator,
            Pointer = pointer,
            BuildingsButton = buildingsTab,
            CellsButton = cellsTab,
            BuildingsPanel = buildings,
            CellsPanel = cellsPanel,
            SelectedButtonColor = ScreenColors.Accent,
            UnselectedButtonColor = ScreenColors.InkSoft,
        });
        close.OnClick.AddListener(popover.OnHide);
        // Starts on the buildings tab, so that the two overlapping panels are not left in the
        // state they were built in. It runs before the root is switched off.
        popover.SelectTab(cells: false);
        root.GameObject.SetActive(false);
        canvas.Enabled = false;
        return popover;
    }

    /// <summary>Fills the popover from the saved game: every building of every level in order, and the built cells.</summary>
    public static void Fill(GUIPrisonInfoPopover popover, DataProvider data)
    {
        // Flattens the levels in order. ProgressScreens builds the list for Init with the same
        // expression, and the index passed to SetInfo counts along it, so the two must stay in
        // step.
        var programme = data.PrisonData.LevelDatas.SelectMany(level => level.BuildingConfigs).ToArray();
        // The first building not yet built, even if a later one is; -1 when none is left.
        var next = Array.FindIndex(programme, config => !data.IsBuilt(config));
        var cells = data.GetBuiltCellsData();
        // Takes both beds of each built cell and looks up their prisoners; OfType drops the
        // lookups that give null, so the array can be shorter than two per cell.
        var prisoners = cells
            .SelectMany(cell => new[] { cell.FirstPrisonerID, cell.SecondPrisonerID })
            .Select(data.GetPrisonerData)
            .OfType<PrisonerData>()
            .ToArray();
        // The panel gets its test for built buildings before SetInfo, so the cards can be judged
        // against the current save.
        popover.BuildingsPanel.IsBuilt = data.IsBuilt;
        // Turns -1 into the programme's length: of six buildings with the first three built the
        // index is 3, and with all six built it is 6, one past the last card.
        popover.SetInfo(next < 0 ? programme.Length : next, cells, prisoners);
    }

    private static GUIBuildingsPanel BuildingsPanel(RectTransform area)
    {
        var rect = area.CreateChild("Buildings").Stretch();
        var counter = ScreenKit.Label(rect, "Counter", "", ScreenKit.BodySize);
        // Anchored to both top corners, so the counter is as wide as the area and its size adds
        // nothing to the width.
        counter.RectTransform.Place(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, CounterHeight));
        counter.Alignment = HorizontalAlignment.Center;
        counter.Bold = true;
        var viewport = rect.CreateChild("Viewport").Stretch();
        // Lowers the viewport's top edge by 32 + 8 = 40 to clear the counter. In the smallest
        // area, 270 high, that leaves 230, just the height of a card.
        viewport.OffsetMax = new Vector2(0f, -(CounterHeight + CounterGap));
        viewport.GameObject.Add(new RectMask());
        // Draws nothing, but gives the viewport a surface for the pointer to drag on, since the
        // images on the cards have their raycasts turned off.
        viewport.GameObject.Add(new Image { Color = Color32.Clear });
        // Pinned to the left edge at full height with no width of its own; the pivot on the left
        // makes it grow to the right as the fitter widens it.
        var content = viewport.CreateChild("Content").Place(Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, Vector2.Zero, Vector2.Zero);
        content.GameObject.Add(new HorizontalLayoutGroup { Spacing = CardSpacing, ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandWidth = false, ChildForceExpandHeight = false, ChildAlignment = ChildAlignment.MiddleLeft });
        // Sets the width from the cards and gaps. Four cards make 4 × 172 + 3 × 12 = 724 and fit
        // exactly; six make 1092, so the strip scrolls.
        content.GameObject.Add(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize });
        var scroll = viewport.GameObject.Add(new ScrollRect { Content = content, Viewport = viewport, Vertical = false });
        return rect.GameObject.Add(new GUIBuildingsPanel
        {
            ScrollRect = scroll,
            BuildingInfoPrefab = CardTemplate,
            BuildingsLabel = counter,
            InProgressText = ProgressWords.InProgress,
            NotBuiltText = ProgressWords.NotBuilt,
            ScrollOffset = 1f,
            BuiltBackground = Done,
            InProgressBackground = Next,
            NotBuiltBackground = Ahead,
            BuiltCircle = ScreenColors.Success,
            InProgressCircle = ScreenColors.Money,
            NotBuiltCircle = ScreenColors.InkSoft,
        });
    }

    /// <summary>
    /// The recipe for one card of the strip. Texts and picture start empty and are handed to
    /// GUIBuildingInfo, which is where each building's values go in.
    /// </summary>
    private static readonly Template CardTemplate = new("Prison Building Card", () =>
    {
        var card = new GameObject("Prison Building Card");
        var rect = card.Add(new RectTransform());
        rect.SizeDelta = new Vector2(CardWidth, CardHeight);
        // Least and preferred sizes are equal, so the strip's layout group can neither squeeze the
        // cards nor, with expansion off, widen them. Without this they would shrink rather than
        // scroll.
        card.Add(new LayoutElement { MinWidth = CardWidth, PreferredWidth = CardWidth, MinHeight = CardHeight, PreferredHeight = CardHeight });
        var background = card.Add(new Image { Color = Ahead, CornerRadius = 14f, Outline = new OutlineStyle(ScreenColors.FieldBorder, 2f), RaycastTarget = false });
        var top = new Vector2(0.5f, 1f);
        var bottom = new Vector2(0.5f, 0f);
        var circle = rect.CreateChild("Number").Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(8f, -8f), new Vector2(30f));
        var circleImage = circle.GameObject.Add(new Image { Color = ScreenColors.InkSoft, CornerRadius = 15f, RaycastTarget = false });
        var number = ScreenKit.Title(circle, "Text", "", 17f);
        number.RectTransform.Stretch();
        number.Alignment = HorizontalAlignment.Center;
        number.Wrap = false;
        // Picture, name and price are stacked by fixed offsets from the top: the picture covers 30
        // to 102, the name 108 to 134 and the price 138 to 164. A change to PictureSize moves the
        // two below it.
        var picture = rect.CreateChild("Picture").Place(top, top, top, new Vector2(0f, -30f), new Vector2(PictureSize)).GameObject.Add(new Image { PreserveAspect = true, RaycastTarget = false });
        var name = ScreenKit.Label(rect, "Name", "", 18f);
        name.RectTransform.Place(new Vector2(0f, 1f), Vector2.One, top, new Vector2(0f, -(PictureSize + 36f)), new Vector2(-12f, 26f));
        name.Bold = true;
        name.Alignment = HorizontalAlignment.Center;
        ScreenKit.FitLine(name);
        var priceRow = rect.CreateChild("Price").Place(top, top, top, new Vector2(0f, -(PictureSize + 66f)), new Vector2(110f, 26f));
        var left = new Vector2(0f, 0.5f);
        priceRow.CreateChild("Coin").Place(left, left, left, Vector2.Zero, new Vector2(24f)).GameObject.Add(new Image { Sprite = PurchaseIcons.Coin, RaycastTarget = false });
        var price = ScreenKit.Label(priceRow, "Amount", "", 18f);
        price.RectTransform.Stretch();
        // Starts the amount 30 in from the left, past the 24 wide coin and a gap of 6.
        price.RectTransform.OffsetMin = new Vector2(30f, 0f);
        price.Color = ScreenColors.MoneyOnLight;
        price.Bold = true;
        price.Wrap = false;
        var mark = rect.CreateChild("Built").Place(bottom, bottom, bottom, new Vector2(0f, 12f), new Vector2(110f, 30f));
        mark.GameObject.Add(new Image { Color = ScreenColors.Success, CornerRadius = 15f, RaycastTarget = false });
        var builtText = ScreenKit.Title(mark, "Caption", ProgressWords.Built.GetLocalizedString(), 18f);
        builtText.RectTransform.Stretch();
        builtText.Alignment = HorizontalAlignment.Center;
        // Stands in the same place as the built mark, 12 above the bottom and 30 high, so only one
        // of the two should be visible at a time.
        var notBuilt = ScreenKit.Label(rect, "Not Built", "", 17f);
        notBuilt.RectTransform.Place(bottom, bottom, bottom, new Vector2(0f, 12f), new Vector2(CardWidth - 12f, 30f));
        notBuilt.Alignment = HorizontalAlignment.Center;
        notBuilt.Color = ScreenColors.InkSoft;
        notBuilt.Wrap = false;
        notBuilt.Overflow = TextOverflow.Ellipsis;
        card.Add(new GUIBuildingInfo
        {
            BuildingImage = picture,
            BackgroundImage = background,
            CircleImage = circleImage,
            NameLabel = name,
            PriceLabel = price,
            NumberLabel = number,
            BuiltMark = mark.GameObject,
            NotBuiltLabel = notBuilt,
        });
        return card;
    });

    private static GUICellsPanel CellsPanel(RectTransform area, int cells, float cellHeight)
    {
        var rect = area.CreateChild("Cells").Stretch();
        // The grid sets the size of each cell, so Cell gives its card none. With the columns
        // fixed, further cells go into new rows, as the area's height assumes.
        rect.GameObject.Add(new GridLayoutGroup
        {
            CellSize = new Vector2(CellWidth, cellHeight),
            Spacing = new Vector2(CardSpacing),
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = CellColumns,
            ChildAlignment = ChildAlignment.UpperCenter,
        });
        var infos = new List<GUICellInfo>();
        for (var i = 0; i < cells; i++)
        {
            // Names count from 1 while the list counts from 0, so cell 1 is the first of
            // CellInfos.
            infos.Add(Cell(rect, i + 1));
        }

        return rect.GameObject.Add(new GUICellsPanel { CellInfos = infos });
    }

    private static GUICellInfo Cell(RectTransform parent, int number)
    {
        var rect = parent.CreateChild($"Cell {number}");
        var background = rect.GameObject.Add(new Image { Color = ScreenColors.Field, CornerRadius = 12f, Outline = new OutlineStyle(ScreenColors.FieldBorder, 2f), RaycastTarget = false });
        var top = new Vector2(0.5f, 1f);
        var name = ScreenKit.Label(rect, "Name", string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}", number), 18f);
        name.RectTransform.Place(new Vector2(0f, 1f), Vector2.One, top, new Vector2(0f, -6f), new Vector2(-12f, 24f));
        name.Bold = true;
        name.Alignment = HorizontalAlignment.Center;
        var panel = rect.CreateChild("Prisoners").Stretch();
        // Starts the beds 32 below the card's top, just under the name, which ends at 30.
        panel.OffsetMax = new Vector2(0f, -32f);
        var (first, firstEmpty) = Bed(panel, 0);
        var (second, secondEmpty) = Bed(panel, 1);
        // Carries both looks of the card, so one cell can switch between built and not built
        // without being made again.
        return rect.GameObject.Add(new GUICellInfo
        {
            CellName = name,
            PrisonerInfoPanel = panel.GameObject,
            FirstPrisonerPlaceholder = firstEmpty,
            SecondPrisonerPlaceholder = secondEmpty,
            FirstPrisonerInfo = first,
            SecondPrisonerInfo = second,
            BackgroundImage = background,
            FilledColor = ScreenColors.Field,
            EmptyColor = Ahead,
            EmptyName = ProgressWords.NotBuilt.GetLocalizedString(),
        });
    }

    /// <summary>
    /// Makes one bed's line, with the prisoner's name and the empty-bed words laid over each other.
    /// They are separate objects, so either can be hidden without the other.
    /// </summary>
    private static (GUIPrisonerInfo Info, GameObject Placeholder) Bed(RectTransform panel, int index)
    {
        var top = new Vector2(0.5f, 1f);
        // Each bed is 34 high and starts 40 below the one before, so the second ends at 74. With
        // the 32 above, that is 106, within the least cell height of 120.
        var bed = panel.CreateChild($"Bed {index + 1}").Place(new Vector2(0f, 1f), Vector2.One, top, new Vector2(0f, -index * 40f), new Vector2(-12f, 34f));
        var name = ScreenKit.Label(bed, "Prisoner", "", 16f);
        name.RectTransform.Stretch();
        name.Alignment = HorizontalAlignment.Center;
        ScreenKit.FitName(name);
        var placeholder = ScreenKit.Label(bed, "Placeholder", ProgressWords.EmptyBed.GetLocalizedString(), 16f);
        placeholder.RectTransform.Stretch();
        placeholder.Alignment = HorizontalAlignment.Center;
        placeholder.Color = ScreenColors.InkSoft;
        return (name.GameObject.Add(new GUIPrisonerInfo { PrisonerName = name }), placeholder.GameObject);
    }
}
