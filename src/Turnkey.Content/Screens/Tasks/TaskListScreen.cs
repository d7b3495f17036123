/*
 * Builds the task column with its step tooltip and overflow badge, and supplies the factories for
 * what is made later. Build creates one tooltip and one badge, then hands them to a GUITasksView
 * together with Card as its way to make cards; the tooltip gets StepRow in the same way for its
 * rows. The portraits, the notification view and the footer panels come in as arguments, so they
 * must exist before Build is called. Pieces that depend on a task start empty or hidden, and the
 * game's view components receive references to fill and show them.
 */
using System.Numerics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Text;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Layout;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.UI;
using Turnkey.Game.UI.Notifications;
using Turnkey.Game.UI.Portraits;
using Turnkey.Game.UI.Tasks;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Content.Screens.Tasks;

/// <summary>
/// The task list down the left of the view, under the money and targets corner: light cards, each with a prisoner's
/// portrait, his name and what he wants (or a group task's icon and name); the selected card carries an accent
/// strip and its steps hang under it on a dark panel. A badge under the last card counts those that did not fit.
/// </summary>
public static class TaskListScreen
{
    /// <summary>Clear of the money panel and the targets button above.</summary>
    public const float ColumnTop = 160f;
    /// <summary>
    /// PrisonersPanelsScreen places its panels with this margin and CardWidth too, so changing
    /// either moves or resizes both and keeps them in line.
    /// </summary>
    public const float Margin = 24f;
    public const float CardWidth = 310f;
    private const float CardHeight = 84f;
    private const float CardPadding = 10f;
    private const float PortraitSize = 64f;
    private const float TaskIconSize = 30f;
    private const float NameSize = 21f;
    private const float WantSize = 16f;
    private const float NameLine = 26f;
    private const float TextTop = 8f;
    private const float TextBottom = 6f;
    private const float WantLineSpacing = 0.95f;
    private const float StripWidth = 7f;
    private const float DoneSize = 46f;

    /// <summary>
    /// How far the step panel is set in from the card's left edge; its width shrinks by the same
    /// amount, 310 - 14 = 296, so the right edges still line up.
    /// </summary>
    private const float TooltipInset = 14f;
    private const float TooltipPadding = 12f;
    private const float TooltipTitleSize = 19f;
    private const float StepSize = 17f;
    private const float StepIndent = 28f;
    private const float RingSize = 18f;
    private const float BadgeHeight = 36f;
    private const float BadgeText = 18f;

    /// <summary>
    /// Alpha 235 of 255, so a little of the scene shows through the step panel.
    /// </summary>
    private static readonly Color32 TooltipFace = ScreenColors.PanelDark.WithAlpha(235);
    /// <summary>
    /// The words of a step that is neither current nor done.
    /// </summary>
    private static readonly Color32 StepLater = Color32.Hex("#AEB8C7");
    private static readonly Color32 StepRing = Color32.Hex("#6B7A90");
    private static readonly ShadowStyle SoftShadow = new(ScreenColors.Shadow with { A = 80 }, new Vector2(0f, -3f), 8f);

    /// <summary>
    /// The column and its step tooltip, with <paramref name="footer"/> the panels kept clear at its foot and
    /// <paramref name="keepBelow"/>, when there is one, kept clear at its top.
    /// </summary>
    public static GUITasksView Build(RectTransform layer, PrisonerSpriteProvider portraits, GUINotificationView notifications, IReadOnlyList<RectTransform> footer, RectTransform? keepBelow)
    {
        var topLeft = new Vector2(0f, 1f);
        var column = layer.CreateChild("Task List");
        // Anchored to the whole left edge, so the column's height follows the view: a view 1080
        // high leaves 1080 - 160 - 24 = 896 for cards. Its width stays at 310, from 24 to 334.
        column.AnchorMin = Vector2.Zero;
        column.AnchorMax = topLeft;
        column.Pivot = topLeft;
        column.OffsetMin = new Vector2(Margin, Margin);
        column.OffsetMax = new Vector2(Margin + CardWidth, -ColumnTop);

        // Added even when there is nothing to keep below; its list of others then gets no entry
        // here.
        var keepClear = column.GameObject.Add(new GUIKeepClear { Rect = column, Side = GUIClearSide.Below });
        if (keepBelow is not null)
        {
            keepClear.Others.Add(keepBelow);
        }

        // The tooltip and the badge are children of the column, beside the cards, and are reused
        // rather than built per card.
        var tooltip = Tooltip(column);
        var (badge, badgeLabel) = MoreBadge(column);
        // Card is passed as a method, not called, so no card exists until the view asks for one.
        // The view receives the column both as its own object and as the container for those
        // cards.
        return column.GameObject.Add(new GUITasksView
        {
            TasksContainer = column,
            TooltipView = tooltip,
            NewCard = Card,
            PrisonerSpriteProvider = portraits,
            NotificationView = notifications,
            MoreBadge = badge,
            MoreLabel = badgeLabel,
            MoreText = TaskListWords.More,
            Footer = footer,
        });
    }

    /// <summary>One card: a light rounded face that slides in, with the prisoner's face or the group task's icon.</summary>
    public static GUITaskView Card(RectTransform column)
    {
        var topLeft = new Vector2(0f, 1f);
        // The outer rectangle holds the card's place in the list, while the face inside it is what
        // the animator gets to move and fade. Keep visible parts under the face, or they will stay
        // behind when it slides.
        var card = column.CreateChild("Task Card").Place(topLeft, topLeft, topLeft, Vector2.Zero, new Vector2(CardWidth, CardHeight));
        var face = card.CreateChild("Face").Stretch();
        var group = face.GameObject.Add(new CanvasGroup());
        var background = ScreenKit.Panel(face, "Background");
        background.RectTransform.Stretch();
        // The button sits on the face and uses the background as its target; the other images on
        // the card have raycasts off so that they do not take the press from it.
        var button = face.GameObject.Add(new Button { TargetGraphic = background, PressedScale = 0.97f });

        // Anchored to the card's full height, so the negative height is an amount taken off: the
        // strip ends one panel radius short of the top and of the bottom, clear of the rounded
        // corners.
        var strip = face.CreateChild("Selected").Place(Vector2.Zero, topLeft, new Vector2(0f, 0.5f), new Vector2(0f, 0f), new Vector2(StripWidth, -2f * ScreenKit.PanelRadius));
        strip.GameObject.Add(new Image { Color = ScreenColors.Accent, CornerRadius = StripWidth / 2f, RaycastTarget = false });
        strip.GameObject.SetActive(false);

        // Both faces fill the same space and neither is hidden here; GUITaskView is given the two
        // of them, one for a prisoner's task and one for a group's.
        var prisonerFace = PrisonerFace(face);
        var groupFace = GroupFace(face);

        var right = new Vector2(1f, 0.5f);
        // Created after the two faces, so it draws over the right end of their text. It starts
        // hidden, and the animator holds it as its done mark.
        var done = face.CreateChild("Done").Place(right, right, right, new Vector2(-CardPadding, 0f), new Vector2(DoneSize));
        done.GameObject.Add(new Image { Color = ScreenColors.Success, CornerRadius = DoneSize / 2f, Outline = new OutlineStyle(ScreenColors.LightText, 3f), Shadow = SoftShadow, RaycastTarget = false });
        Icon(done, "Check", TaskListIcons.Check, DoneSize - 14f);
        done.GameObject.SetActive(false);

        // Hangs from the card's bottom left corner, 10 below it and 14 in. It is a child of the
        // card rather than of the face, so it does not slide or fade with the face. Its height of
        // 0 makes it a mere place for the tooltip.
        var tooltipHolder = card.CreateChild("Tooltip Holder").Place(Vector2.Zero, Vector2.Zero, topLeft, new Vector2(TooltipInset, -10f), new Vector2(CardWidth - TooltipInset, 0f));
        var animator = card.GameObject.Add(new GUITaskViewAnimator { Face = face, Group = group, DoneMark = done.GameObject });
        return card.GameObject.Add(new GUITaskView
        {
            Rect = card,
            TooltipContainer = tooltipHolder,
            PrisonerTaskView = prisonerFace,
            PrisonTaskView = groupFace,
            Animator = animator,
            Button = button,
            SelectedMark = strip.GameObject,
            HimWord = TaskListWords.Him,
            HisWord = TaskListWords.His,
        });
    }

    private static GUIPrisonerTaskView PrisonerFace(RectTransform face)
    {
        var side = face.CreateChild("Prisoner").Stretch();
        var left = new Vector2(0f, 0.5f);
        var portrait = side.CreateChild("Portrait").Place(left, left, left, new Vector2(CardPadding + StripWidth, 0f), new Vector2(PortraitSize));
        var image = portrait.GameObject.Add(new Image { PreserveAspect = true, RaycastTarget = false });
        var corner = new Vector2(1f, 0f);
        // Centred 4 units inside the portrait's bottom right corner, so the disc of radius 15
        // sticks out 11 past the portrait on both sides.
        var badge = portrait.CreateChild("Task Icon").Place(corner, corner, new Vector2(0.5f), new Vector2(-4f, 4f), new Vector2(TaskIconSize));
        badge.GameObject.Add(new Image { Color = ScreenColors.Accent, CornerRadius = TaskIconSize / 2f, Outline = new OutlineStyle(ScreenColors.LightText, 2f), RaycastTarget = false });
        // No sprite yet: the image is handed to the view, which has the task's icon to set.
        var icon = Icon(badge, "Icon", null, TaskIconSize - 8f);

        // The text starts at 10 + 7 + 64 + 10 = 91. The strip's width is counted even while the
        // strip is hidden, so selecting a card does not shift its contents.
        var (name, want) = TwoLines(side, CardPadding + StripWidth + PortraitSize + CardPadding);
        return side.GameObject.Add(new GUIPrisonerTaskView { PrisonerImage = image, PrisonerName = name, WantLabel = want, TaskIcon = icon, TaskBadge = badge.GameObject });
    }

    private static GUIPrisonTaskView GroupFace(RectTransform face)
    {
        var side = face.CreateChild("Group").Stretch();
        var left = new Vector2(0f, 0.5f);
        // Same place and size as the prisoner's portrait, so names line up down a list that mixes
        // both kinds of card.
        var disc = side.CreateChild("Icon Disc").Place(left, left, left, new Vector2(CardPadding + StripWidth, 0f), new Vector2(PortraitSize));
        disc.GameObject.Add(new Image { Color = ScreenColors.Accent, CornerRadius = PortraitSize / 2f, Outline = new OutlineStyle(ScreenColors.Outline, 3f), RaycastTarget = false });
        var icon = Icon(disc, "Icon", null, PortraitSize - 22f);
        var (name, detail) = TwoLines(side, CardPadding + StripWidth + PortraitSize + CardPadding);
        return side.GameObject.Add(new GUIPrisonTaskView { TaskImage = icon, TaskLabel = name, DetailLabel = detail });
    }

    /// <summary>A bold name over up to two lines of what is wanted, right of the picture.</summary>
    private static (UiText Name, UiText Detail) TwoLines(RectTransform side, float left)
    {
        var topLeft = new Vector2(0f, 1f);
        var name = ScreenKit.Label(side, "Name", "", NameSize);
        name.Bold = true;
        ScreenKit.FitName(name);
        name.RectTransform.Place(topLeft, Vector2.One, topLeft, Vector2.Zero, new Vector2(0f, NameLine));
        // These offsets replace the size given to Place: the name fills a band from 8 to 34 below
        // the card's top, between the picture and the right padding.
        name.RectTransform.OffsetMin = new Vector2(left, -TextTop - NameLine);
        name.RectTransform.OffsetMax = new Vector2(-CardPadding, -TextTop);

        var detail = ScreenKit.Label(side, "Want", "", WantSize);
        detail.Color = ScreenColors.InkSoft;
        detail.Overflow = TextOverflow.Ellipsis;
        detail.VerticalAlignment = VerticalAlignment.Top;
        detail.LineSpacing = WantLineSpacing;
        detail.RectTransform.Stretch();
        // Takes what the name leaves: 84 - 34 - 6 = 44 units. No line count is set, so it is this
        // height with the text size and line spacing that limits the words to about two lines, and
        // the ellipsis marks what is cut. Raising any of them alone may lose the second line.
        detail.RectTransform.OffsetMin = new Vector2(left, TextBottom);
        detail.RectTransform.OffsetMax = new Vector2(-CardPadding, -TextTop - NameLine);
        return (name, detail);
    }

    private static Image Icon(RectTransform parent, string name, Sprite? sprite, float size)
    {
        var middle = new Vector2(0.5f);
        return parent.CreateChild(name).Place(middle, middle, middle, Vector2.Zero, new Vector2(size))
            .GameObject.Add(new Image { Sprite = sprite, PreserveAspect = true, RaycastTarget = false });
    }

    /// <summary>The dark step panel: the task's name and a row a step; it grows with its rows.</summary>
    private static GUITaskTooltipView Tooltip(RectTransform column)
    {
        var topLeft = new Vector2(0f, 1f);
        // The height of 0 is only a start; the layout group and the fitter below set it from the
        // title and the rows. The width stays at 296, the same as the tooltip holder under a card.
        var panel = column.CreateChild("Task Steps").Place(topLeft, topLeft, topLeft, Vector2.Zero, new Vector2(CardWidth - TooltipInset, 0f));
        panel.GameObject.Add(new Image { Color = TooltipFace, CornerRadius = ScreenKit.ControlRadius, Shadow = SoftShadow, RaycastTarget = false });
        // Starts unseen and lets clicks through; the tooltip view receives this group to change
        // that.
        var group = panel.GameObject.Add(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false });
        panel.GameObject.Add(new VerticalLayoutGroup { Padding = Padding.All(TooltipPadding), Spacing = 6f, ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandHeight = false });
        panel.GameObject.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        var title = ScreenKit.Title(panel, "Task Name", "", TooltipTitleSize);
        title.Overflow = TextOverflow.Ellipsis;
        // The rows have a container of their own so that they can come and go without touching the
        // title, which stays first in the outer layout group.
        var steps = panel.CreateChild("Steps");
        steps.GameObject.Add(new VerticalLayoutGroup { Spacing = 4f, ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandHeight = false });
        return panel.GameObject.Add(new GUITaskTooltipView
        {
            TaskName = title,
            StepsContainer = steps,
            Rect = panel,
            Group = group,
            NewRow = StepRow,
        });
    }

    /// <summary>One step: a ring at the left that fills green with a check once done, and the step's words.</summary>
    public static GUITaskStepRowView StepRow(RectTransform steps)
    {
        var row = steps.CreateChild("Step");
        // The row takes its height from the words, plus 1 above and 1 below, so a step that wraps
        // makes the row and the panel taller. The left padding of 28 keeps a lane free for the
        // ring.
        row.GameObject.Add(new VerticalLayoutGroup { Padding = new Padding(StepIndent, 0f, 1f, 1f), ChildControlWidth = true, ChildControlHeight = true });
        var text = ScreenKit.Label(row, "Words", "", StepSize);
        var topLeft = new Vector2(0f, 1f);
        var ring = row.CreateChild("Ring").Place(topLeft, topLeft, topLeft, new Vector2(2f, -2f), new Vector2(RingSize));
        // Without this the layout group would stack the ring as a second line under the words.
        // Left out of the layout, it keeps its place at 2 to 20, 8 short of where the words begin.
        ring.GameObject.Add(new LayoutElement { IgnoreLayout = true });
        var ringImage = ring.GameObject.Add(new Image { Color = StepRing, CornerRadius = RingSize / 2f, RaycastTarget = false });
        var middle = new Vector2(0.5f);
        // The ring is a full disc with a smaller one in the panel's dark colour on top: 18 - 12
        // leaves a band 3 wide all round.
        ring.CreateChild("Hole").Place(middle, middle, middle, Vector2.Zero, new Vector2(RingSize - 6f))
            .GameObject.Add(new Image { Color = ScreenColors.PanelDark, CornerRadius = (RingSize - 6f) / 2f, RaycastTarget = false });
        // Comes after the hole so that, when shown, it covers the whole ring with green. It is not
        // hidden here; the row view holds it as its check mark.
        var check = ring.CreateChild("Check").Stretch();
        check.GameObject.Add(new Image { Color = ScreenColors.Success, CornerRadius = RingSize / 2f, RaycastTarget = false });
        Icon(check, "Tick", TaskListIcons.Check, RingSize - 2f);
        return row.GameObject.Add(new GUITaskStepRowView
        {
            Checkmark = check.GameObject,
            Ring = ringImage,
            StepName = text,
            CurrentTextColor = ScreenColors.LightText,
            NonCurrentTextColor = StepLater,
            CompletedTextColor = ScreenColors.Success,
            RingColor = StepRing,
        });
    }

    private static (RectTransform Badge, UiText Label) MoreBadge(RectTransform column)
    {
        var topLeft = new Vector2(0f, 1f);
        // Placed at the column's top left only to begin with; the tasks view gets the rectangle
        // and so can move it under the last card.
        var badge = column.CreateChild("More Tasks").Place(topLeft, topLeft, topLeft, Vector2.Zero, new Vector2(CardWidth, BadgeHeight));
        badge.GameObject.Add(new Image { Color = ScreenColors.PanelDark.WithAlpha(210), CornerRadius = BadgeHeight / 2f, Shadow = SoftShadow, RaycastTarget = false });
        var label = ScreenKit.Title(badge, "Count", "", BadgeText);
        label.RectTransform.Stretch();
        label.Alignment = HorizontalAlignment.Center;
        label.Wrap = false;
        // Hidden, with an empty label, until there are cards that did not fit; the wording goes to
        // the tasks view separately as MoreText.
        badge.GameObject.SetActive(false);
        return (badge, label);
    }
}
