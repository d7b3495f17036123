using System.Numerics;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Text;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Layout;
using Turnkey.Game.UI;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Content.Screens.Tasks;

/// <summary>
/// The two prisoner panels at the foot of the task list: who follows the guard (blue) and who fights him (red),
/// each a light panel with its title, up to four portraits with names, and a badge counting the rest. The panels
/// stack upwards from the foot, so whichever is up sits at the bottom and the task cards keep above both.
/// </summary>
public static class PrisonersPanelsScreen
{
    private const float TitleHeight = 28f;
    private const float TitleSize = 18f;
    private const float Padding = 10f;
    private const float RowWidth = 66f;
    private const float RowHeight = 84f;
    private const float PortraitSize = 58f;
    private const float Rim = 4f;
    private const float NameSize = 14f;
    private const float BadgeWidth = 46f;

    /// <summary>How far the panels keep above the touch joystick while it shows.</summary>
    private const float ClearOfJoystick = 16f;
    private const float BadgeHeight = 24f;
    private const float IconSize = 22f;

    private static readonly Color32 FollowRim = ScreenColors.Accent;
    private static readonly Color32 EnemyRim = ScreenColors.Danger;
    private static readonly Color32 FoodRim = ScreenColors.Money;

    /// <summary>The row every panel takes from the pool: a portrait on a coloured rim over the man's name.</summary>
    public static readonly Template PrisonerRow = new("Prisoner Row", BuildRow);

    /// <summary>The panels, and what the task cards keep above: the panels, and <paramref name="keepAbove"/> when there is one.</summary>
    public static (GUIPrisonersPanels Panels, IReadOnlyList<RectTransform> Footer) Build(RectTransform layer, RectTransform? keepAbove)
    {
        var foot = layer.CreateChild("Prisoner Panels");
        foot.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(TaskListScreen.Margin, TaskListScreen.Margin), new Vector2(TaskListScreen.CardWidth, 0f));
        foot.GameObject.Add(new VerticalLayoutGroup { Spacing = 10f, ChildAlignment = ChildAlignment.LowerLeft, ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandHeight = false });
        foot.GameObject.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });

        // Built top to bottom: the fight above the followers, so that the followers keep their place when it comes.
        var enemies = Panel(foot, "Enemies Panel", TaskListWords.Fighting, TaskListIcons.Enemy, EnemyRim);
        var followers = Panel(foot, "Followers Panel", TaskListWords.Following, TaskListIcons.Follow, FollowRim);
        var panels = foot.GameObject.Add(new GUIPrisonersPanels { FollowPanel = followers, EnemyPanel = enemies });
        if (keepAbove is null)
        {
            return (panels, [RectOf(followers), RectOf(enemies)]);
        }

        foot.GameObject.Add(new GUIKeepClear { Rect = foot, Side = GUIClearSide.Above, Gap = ClearOfJoystick }).Others.Add(keepAbove);
        return (panels, [RectOf(followers), RectOf(enemies), keepAbove]);
    }

    private static RectTransform RectOf(Component component) => component.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"{component.Name} has no rectangle");

    private static GUIPrisonersPanel Panel(RectTransform foot, string name, LocalizedString title, Sprite icon, Color32 colour)
    {
        var panel = ScreenKit.Panel(foot, name).RectTransform;
        panel.GetComponent<Image>()!.RaycastTarget = false;
        ScreenKit.RowHeight(panel, Padding + TitleHeight + RowHeight + Padding);
        var topLeft = new Vector2(0f, 1f);
        var top = new Vector2(0.5f, 1f);
        var titleRow = panel.CreateChild("Title").Place(topLeft, Vector2.One, top, new Vector2(0f, -Padding), new Vector2(-2f * Padding, TitleHeight));
        titleRow.CreateChild("Icon").Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(IconSize))
            .GameObject.Add(new Image { Sprite = icon, Color = colour, PreserveAspect = true, RaycastTarget = false });
        var label = ScreenKit.Label(titleRow, "Caption", title.GetLocalizedString(), TitleSize);
        label.Bold = true;
        label.Wrap = false;
        label.RectTransform.Stretch();
        label.RectTransform.OffsetMin = new Vector2(IconSize + 8f, 0f);
        label.RectTransform.OffsetMax = new Vector2(-BadgeWidth - 4f, 0f);

        var right = new Vector2(1f, 0.5f);
        var badge = titleRow.CreateChild("More").Place(right, right, right, Vector2.Zero, new Vector2(BadgeWidth, BadgeHeight));
        badge.GameObject.Add(new Image { Color = colour, CornerRadius = BadgeHeight / 2f, RaycastTarget = false });
        var count = ScreenKit.Title(badge, "Count", "", TitleSize - 2f);
        count.RectTransform.Stretch();
        count.Alignment = HorizontalAlignment.Center;
        count.Wrap = false;

        var rows = panel.CreateChild("Rows").Place(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, Padding), new Vector2(-2f * Padding, RowHeight));
        rows.GameObject.Add(new HorizontalLayoutGroup { Spacing = 6f, ChildAlignment = ChildAlignment.MiddleLeft, ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandWidth = false, ChildForceExpandHeight = false });

        // Both titles are built so the panel can serve either list; its kind picks the one shown.
        var other = ScreenKit.Label(titleRow, "Unused Caption", "", TitleSize);
        other.GameObject.SetActive(false);
        var isEnemies = colour == EnemyRim;
        return panel.GameObject.Add(new GUIPrisonersPanel
        {
            EnemiesLabel = isEnemies ? label.GameObject : other.GameObject,
            FollowersLabel = isEnemies ? other.GameObject : label.GameObject,
            PrisonersContainer = rows,
            PrisonerViewTemplate = PrisonerRow,
            MatchPanel = badge.GameObject,
            MatchLabel = count,
        });
    }

    private static GameObject BuildRow()
    {
        var root = new GameObject("Prisoner Row");
        var row = root.Add(new RectTransform());
        row.Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), Vector2.Zero, new Vector2(RowWidth, RowHeight));
        root.Add(new LayoutElement { MinWidth = RowWidth, PreferredWidth = RowWidth, MinHeight = RowHeight, PreferredHeight = RowHeight });
        var top = new Vector2(0.5f, 1f);
        var disc = row.CreateChild("Rim").Place(top, top, top, Vector2.Zero, new Vector2(PortraitSize + (2f * Rim)));
        var background = disc.GameObject.Add(new Image { Color = FollowRim, CornerRadius = (PortraitSize / 2f) + Rim, RaycastTarget = false });
        var middle = new Vector2(0.5f);
        var portrait = disc.CreateChild("Portrait").Place(middle, middle, middle, Vector2.Zero, new Vector2(PortraitSize))
            .GameObject.Add(new Image { PreserveAspect = true, RaycastTarget = false });
        var name = ScreenKit.Label(row, "Name", "", NameSize);
        name.Bold = true;
        ScreenKit.FitName(name);
        name.Alignment = HorizontalAlignment.Center;
        name.RectTransform.Place(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, NameSize + 4f));
        root.Add(new GUIPrisonerView
        {
            PrisonerImage = portrait,
            PrisonerName = name,
            Background = background,
            FollowColor = FollowRim,
            EnemyColor = EnemyRim,
            GetFoodColor = FoodRim,
        });
        return root;
    }
}
