/*
 * Builds the day-complete popover once, closed, and returns the component that runs it. Build
 * makes the frame: title, subtitle, an empty grid, the hint row and the button, and gives the
 * popover CellTemplate to fill the grid with cards. The template calls Slot twice for the beds,
 * and each Slot ends in a coin source from FlightScreen. Clicks matter throughout: the panel and
 * the images on the cards let raycasts through, so they reach the button laid on the dimming.
 */
using System.Numerics;
using Strivo.Input;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Text;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Layout;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.UI.Level;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Content.Screens.Progress;

/// <summary>
/// The day-complete popover: a title, then every cell of the prison as a card of two beds in rows of five, each
/// prisoner with his name and days left, a closed card with a lock for a cell not yet built, and at the foot the
/// button to the next day. A click anywhere goes on as well, once the day's pay has landed.
/// </summary>
public static class DayCompletePopoverScreen
{
    public const int SortOrder = 52;
    public const int Columns = 5;

    private const float CardWidth = 192f;
    private const float CardHeight = 146f;
    private const float CardSpacing = 12f;
    /// <summary>
    /// The vertical measures add up inside CardHeight: 10 padding, 26 title, 6 gap, 44 bed, 8
    /// spacing and 44 bed make 138 of 146. Raising any of them by more than 8 in total pushes the
    /// second bed out of the card.
    /// </summary>
    private const float CardPadding = 10f;
    private const float CardRadius = 14f;
    private const float CardTitleHeight = 26f;
    private const float SlotHeight = 44f;
    private const float SlotSpacing = 8f;
    private const float SlotIcon = 26f;
    private const float DaysWidth = 40f;
    private const float NameSize = 17f;
    private const float SubtitleHeight = 28f;
    private const float HintHeight = 26f;
    private const float ButtonWidth = 260f;

    private static readonly Color32 ClosedCard = Color32.Hex("#E9E4DA");
    private static readonly Color32 SlotColor = Color32.Hex("#F3EFE7");

    private const float PanelPadding = 28f;

    /// <summary>
    /// The width follows from the grid: 5 * 192 + 4 * 12 + 2 * 28 = 1064. Changing Columns or the
    /// card's width resizes the panel along with it, so a full row keeps fitting.
    /// </summary>
    private static readonly PopoverLook Look = new()
    {
        Width = Columns * CardWidth + (Columns - 1) * CardSpacing + 2 * PanelPadding,
        Dimming = PopoverLook.StandardDimming with { A = 150 },
        Fade = PopoverLook.AnnouncingFade,
    };

    public static GUIDayCompletePopover Build(Scene scene, PointerOwner pointer)
    {
        var (canvas, root, animator, panel) = ScreenKit.Popover(scene, "Day Complete Popover", SortOrder, Look);
        // Found by name among the root's direct children, so the name must match what
        // ScreenKit.Popover gives it; First throws if there is no such child.
        var dimming = root.Transform.Children.Select(child => child.GameObject).First(child => child.Name == "Dimming");
        var anywhere = dimming.Add(new Button { TargetGraphic = dimming.GetComponent<Image>() });

        // A click on the panel goes through to the dimming under it, so that anywhere means anywhere.
        panel.GetComponent<Image>()!.RaycastTarget = false;

        // This and the other fixed texts of the frame are turned into strings once, while
        // building, unlike those of the cards' names and counts, which start empty and are set by
        // their views.
        var title = ScreenKit.Header(panel, ProgressWords.DayCompleteTitle.GetLocalizedString(), ScreenKit.TitleSize + 4f);
        title.Color = ScreenColors.Success;
        var subtitle = ScreenKit.Label(panel, "Subtitle", ProgressWords.DayCompleteSubtitle.GetLocalizedString());
        subtitle.Alignment = HorizontalAlignment.Center;
        ScreenKit.RowHeight(subtitle.RectTransform, SubtitleHeight);

        var content = panel.CreateChild("Content");
        // The layout group takes its height from the grid inside, so the panel's content grows
        // with the number of rows: 12 cells make 3 rows, 3 * 146 + 2 * 12 = 462 high.
        content.GameObject.Add(new VerticalLayoutGroup { ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandHeight = false });
        var cells = content.CreateChild("Cells");
        cells.GameObject.Add(new GridLayoutGroup
        {
            CellSize = new Vector2(CardWidth, CardHeight),
            Spacing = new Vector2(CardSpacing),
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = Columns,
            ChildAlignment = ChildAlignment.UpperCenter,
        });

        // The hint keeps its row while hidden, so the panel does not jump when it appears.
        var hintRow = panel.CreateChild("Tap To Continue");
        ScreenKit.RowHeight(hintRow, HintHeight);
        // The text is a child of the fixed-height row, and only the text goes to the popover as
        // the thing to show and hide.
        var hint = ScreenKit.Label(hintRow, "Text", ProgressWords.TapToContinue.GetLocalizedString(), 19f);
        hint.RectTransform.Stretch();
        hint.Alignment = HorizontalAlignment.Center;
        hint.Color = ScreenColors.InkSoft;
        var (next, _) = ScreenKit.Button(panel, "Next Day", ProgressWords.NextDay.GetLocalizedString(), ScreenColors.Success);
        next.GameObject.Add(new LayoutElement { MinHeight = ScreenKit.ControlHeight, PreferredHeight = ScreenKit.ControlHeight, PreferredWidth = ButtonWidth });

        var dayAnimator = root.GameObject.Add(new GUIDayCompletedAnimator());
        // The next-day button and the dimming go in as one list, so both lead on in the same way
        // and under the same conditions.
        var popover = root.GameObject.Add(new GUIDayCompletePopover
        {
            PopoverCanvas = canvas,
            Animator = animator,
            Pointer = pointer,
            ContentPanel = content,
            CellsContainer = cells,
            TapToContinueText = hint,
            TapToContinueButtons = [next, anywhere],
            DayCompletedAnimator = dayAnimator,
            PrisonDayCellViewPrefab = CellTemplate,
        });
        // Done last, when every reference is in place. Both the object and its canvas are off, so
        // showing the popover takes turning on both.
        root.GameObject.SetActive(false);
        canvas.Enabled = false;
        return popover;
    }

    /// <summary>One cell's card: its name over its two beds, or over a lock while it is not built.</summary>
    public static readonly Template CellTemplate = new("Prison Day Cell", () =>
    {
        var card = new GameObject("Prison Day Cell");
        var rect = card.Add(new RectTransform());
        // Takes no raycasts, like the other images on the card, so that a click on a card falls
        // through to the dimming. An image added here with raycasts left on would make a dead
        // spot.
        var background = card.Add(new Image { Color = ScreenColors.Field, CornerRadius = CardRadius, Outline = new OutlineStyle(ScreenColors.FieldBorder, 2f), RaycastTarget = false });
        var top = new Vector2(0.5f, 1f);
        var name = ScreenKit.Label(rect, "Name", "", 19f);
        // Stretched across the card's width; a size of -20 in x means 10 less on each side, which
        // leaves 172 of 192 for the name. Longer names end in an ellipsis.
        name.RectTransform.Place(new Vector2(0f, 1f), Vector2.One, top, new Vector2(0f, -CardPadding), new Vector2(-2f * CardPadding, CardTitleHeight));
        name.Bold = true;
        name.Alignment = HorizontalAlignment.Center;
        name.Wrap = false;
        name.Overflow = TextOverflow.Ellipsis;

        var first = Slot(rect, "Bed 1", 0);
        var second = Slot(rect, "Bed 2", 1);

        var closed = rect.CreateChild("Closed");
        closed.Stretch();
        // Lowers the upper edge by 10 + 26 = 36, so the closed state covers the beds' area only
        // and the cell's name stays readable above it.
        closed.OffsetMax = new Vector2(0f, -(CardPadding + CardTitleHeight));
        var middle = new Vector2(0.5f);
        // Lifted 14 from the middle, the 44-high lock ends 8 below it; the text starts at 16
        // below, which leaves a gap of 8 between them.
        closed.CreateChild("Lock").Place(middle, middle, middle, new Vector2(0f, 14f), new Vector2(44f))
            .GameObject.Add(new Image { Sprite = ProgressIcons.Lock, Color = ScreenColors.InkSoft, PreserveAspect = true, RaycastTarget = false });
        var closedText = ScreenKit.Label(closed, "Text", ProgressWords.NotBuilt.GetLocalizedString(), NameSize);
        closedText.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), top, new Vector2(0f, -16f), new Vector2(-2f * CardPadding, 26f));
        closedText.Alignment = HorizontalAlignment.Center;
        closedText.Color = ScreenColors.InkSoft;
        closedText.Wrap = false;
        // Checks each frame whether the Closed object is active, so the cell view has only to
        // switch that object and the card's colour follows. It sits on the card and not on Closed,
        // as it must also act while Closed is off.
        card.Add(new CellCardLook { Background = background, BuiltColor = ScreenColors.Field, ClosedColor = ClosedCard, Closed = closed.GameObject });

        card.Add(new GUIPrisonDayCellView { CellNumberText = name, Prisoner1Container = first, Prisoner2Container = second, ClosedPanel = closed.GameObject });
        return card;
    });

    /// <summary>A bed: the prisoner's name and his days left in a blue pill, or a dim empty bed.</summary>
    private static GUICellPrisonerContainer Slot(RectTransform card, string name, int index)
    {
        var top = new Vector2(0.5f, 1f);
        // Counted down from the card's upper edge: 10 + 26 + 6 = 42 for index 0, and 44 + 8 = 52
        // more, so 94, for index 1.
        var y = -(CardPadding + CardTitleHeight + 6f + index * (SlotHeight + SlotSpacing));
        var slot = card.CreateChild(name).Place(new Vector2(0f, 1f), Vector2.One, top, new Vector2(0f, y), new Vector2(-2f * CardPadding, SlotHeight));

        // Empty and Prisoner both fill the same slot and are both built now; the container
        // returned at the end holds the two, so a bed can change state without rebuilding.
        var empty = slot.CreateChild("Empty").Stretch();
        empty.GameObject.Add(new Image { Color = SlotColor, CornerRadius = 10f, RaycastTarget = false });
        var left = new Vector2(0f, 0.5f);
        empty.CreateChild("Bed").Place(left, left, left, new Vector2(8f, 0f), new Vector2(SlotIcon))
            .GameObject.Add(new Image { Sprite = ProgressIcons.Bed, Color = ScreenColors.FieldBorder, PreserveAspect = true, RaycastTarget = false });
        var emptyText = ScreenKit.Label(empty, "Text", ProgressWords.EmptyBed.GetLocalizedString(), NameSize);
        emptyText.RectTransform.Stretch();
        emptyText.RectTransform.OffsetMin = new Vector2(8f + SlotIcon + 6f, 0f);
        emptyText.Color = ScreenColors.InkSoft;
        emptyText.Wrap = false;
        emptyText.Overflow = TextOverflow.Ellipsis;

        var prisoner = slot.CreateChild("Prisoner").Stretch();
        prisoner.GameObject.Add(new Image { Color = SlotColor, CornerRadius = 10f, RaycastTarget = false });
        prisoner.CreateChild("Face").Place(left, left, left, new Vector2(6f, 0f), new Vector2(SlotIcon))
            .GameObject.Add(new Image { Sprite = ProgressIcons.Prisoner, Color = Color32.Hex("#F08A24"), PreserveAspect = true, RaycastTarget = false });
        var prisonerName = ScreenKit.Label(prisoner, "Name", "", NameSize);
        prisonerName.RectTransform.Stretch();
        // Keeps the name clear of both neighbours: 38 on the left for the face and its gaps, 50 on
        // the right for the pill. Of the slot's 172 that leaves 84.
        prisonerName.RectTransform.OffsetMin = new Vector2(6f + SlotIcon + 6f, 0f);
        prisonerName.RectTransform.OffsetMax = new Vector2(-(DaysWidth + 10f), 0f);
        prisonerName.FontSize = NameSize - 2f;
        ScreenKit.FitName(prisonerName);

        var right = new Vector2(1f, 0.5f);
        // 40 wide and 5 in from the right edge, so it takes up 45 and stays 5 away from the name's
        // limit of 50. The height of 44 - 12 = 32 with half of it as corner radius gives fully
        // round ends.
        var days = prisoner.CreateChild("Days Left").Place(right, right, right, new Vector2(-5f, 0f), new Vector2(DaysWidth, SlotHeight - 12f));
        days.GameObject.Add(new Image { Color = ScreenColors.Tokens, CornerRadius = (SlotHeight - 12f) / 2f, RaycastTarget = false });
        var daysText = ScreenKit.Title(days, "Count", "", NameSize + 2f);
        daysText.RectTransform.Stretch();
        daysText.Alignment = HorizontalAlignment.Center;
        daysText.Wrap = false;

        var minus = ScreenKit.Title(days, "Minus One", ProgressWords.MinusOne.GetLocalizedString(), NameSize + 4f);
        // Raised 10 over the pill's centre, so it overlaps the count and rises 8 above the pill.
        // Its own CanvasGroup lets it fade without touching the count.
        minus.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 10f), new Vector2(DaysWidth, 28f));
        minus.Alignment = HorizontalAlignment.Center;
        minus.Color = ScreenColors.Danger;
        var minusGroup = minus.GameObject.Add(new CanvasGroup { BlocksRaycasts = false });

        // Coins, because tokens is false, and with showAmount off the amount label is switched off
        // and only the spray is seen. It hangs on the pill, so the coins leave from the days-left
        // count.
        var flight = FlightScreen.Build(days, "Coin Flight", tokens: false, position: Vector2.Zero, showAmount: false);
        var view = prisoner.GameObject.Add(new GUIPrisonerDayCompletedView
        {
            DaysLeftContainer = days,
            PrisonerNameText = prisonerName,
            DaysLeftText = daysText,
            DaysLeftMinusOne = minus,
            MinusOneGroup = minusGroup,
            ResourceItemController = flight,
        });
        return slot.GameObject.Add(new GUICellPrisonerContainer { EmptyImage = empty.GameObject, PrisonerView = view });
    }
}
