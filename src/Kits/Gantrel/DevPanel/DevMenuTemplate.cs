/*
 * Builds the developer panel's object tree in code and wraps it in templates that can be
 * instantiated. Register stores the panel's template under DevMenu's full type name;
 * DevMenu.LaunchFromTemplate calls it when nothing is stored there, then instantiates and launches
 * the panel. Build makes the visuals first, then the TabControl, then the DevMenu that refers to
 * them, while tabs and pages come from two smaller templates handed to the TabControl. Sections
 * and widgets are not made here: DevMenu creates them at launch from the two collections.
 */
using System.Numerics;
using Basalt.Services;
using Gantrel.DevPanel.Behaviours;
using Gantrel.DevPanel.Collections;
using Gantrel.DevPanel.Look;
using Gantrel.DevPanel.Other;
using Gantrel.DevPanel.Widgets.Analytics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Text;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Layout;
using Turnkey.Engine.UI.Widgets;

namespace Gantrel.DevPanel;

/// <summary>
/// The developer panel's template: a canvas holding the panel body (top bar with title and close button, a row of
/// tabs, the tab pages) and, beneath it, the overlay layer; the five sections; and one template per widget type.
/// </summary>
public static class DevMenuTemplate
{
    public const float Margin = 24f;
    public const float TopBarHeight = 60f;
    public const float TabRowHeight = 48f;
    public const float TabWidth = 180f;
    public const float CloseWidth = 120f;
    public const float GripWidth = 96f;

    /// <summary>The sections of this program's panel, in tab order.</summary>
    public static readonly IReadOnlyList<string> Sections =
        [AnalyticsBehaviour.SectionName, AutoTestsBehaviour.SectionName, CommonBehaviour.SectionName, LogsBehaviour.SectionName, OptionsBehaviour.SectionName];

    /// <summary>Registers the panel's template under its type's full name, where the framework looks for it.</summary>
    public static void Register() => SelfInstancingPrefabs.Instance.Set(typeof(DevMenu).FullName!, Create());

    /// <summary>The panel's template with the given sections and widget templates; the program's own when none are given.</summary>
    public static Template Create(IReadOnlyList<string>? sections = null, IReadOnlyList<Template>? widgets = null) =>
        new(nameof(DevMenu), () => Build(SectionsCollection.Of(sections ?? Sections), new WidgetsCollection { Items = widgets ?? WidgetTemplates.All() }));

    /// <summary>The panel's template naming these collections; where one is none, the panel reads it from the settings resources.</summary>
    public static Template FromCollections(SectionsCollection? sections, WidgetsCollection? widgets) =>
        new(nameof(DevMenu), () => Build(sections, widgets));

    private static GameObject Build(SectionsCollection? sections, WidgetsCollection? widgets)
    {
        var root = new GameObject(nameof(DevMenu));
        var rootRect = root.Add(new RectTransform());
        // Only a starting value: DevMenu.SetupSortingOrder replaces it at launch with the order
        // from the settings.
        var canvas = root.Add(new Canvas { SortOrder = DevMenuSettings.DefaultSortingOrder });

        // A sibling of the menu, not its child, so hiding the menu through MenuVisualRoot leaves
        // the overlay widgets on screen. Created first, it lies beneath the menu.
        var overlay = rootRect.CreateChild("Overlay").Stretch();

        var menu = rootRect.CreateChild("Menu").Stretch();
        menu.OffsetMin = new Vector2(Margin, Margin);
        menu.OffsetMax = new Vector2(-Margin, -Margin);
        // No colour is given here or for the top bar; DevMenu.SetVisual paints both from the
        // settings at launch.
        var background = menu.GameObject.Add(new Image
        {
            CornerRadius = PanelLook.CardRadius + 6f,
            Shadow = new ShadowStyle(PanelLook.ShadowColor, new Vector2(0f, -6f), 18f),
        });

        var top = menu.CreateChild("Top Panel");
        top.Place(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, TopBarHeight));
        var topImage = top.GameObject.Add(new Image { CornerRadius = PanelLook.CardRadius + 6f });
        var header = PanelLook.Title(top, "Header", "", PanelLook.TitleSize);
        header.RectTransform.Stretch();
        header.RectTransform.OffsetMin = new Vector2(PanelLook.Inset + 6f, 0f);
        // Stops the title short of the right edge by the button's 120 units plus an inset on
        // either side of it, so a long title ends in an ellipsis before it reaches the button.
        header.RectTransform.OffsetMax = new Vector2(-(CloseWidth + (2f * PanelLook.Inset)), 0f);
        header.Wrap = false;
        header.Overflow = TextOverflow.Ellipsis;
        var closeRect = top.CreateChild("Close");
        closeRect.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-PanelLook.Inset, 0f), new Vector2(CloseWidth, TopBarHeight - 16f));
        var close = PanelLook.Button(closeRect, "Close", PanelLook.Danger).Button;

        var tabs = menu.CreateChild("Tabs");
        // Hangs one gap below the top bar. The anchors span the menu's width, so the negative
        // width trims one inset from each side.
        tabs.Place(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -(TopBarHeight + PanelLook.Gap)), new Vector2(-2f * PanelLook.Inset, TabRowHeight));
        tabs.GameObject.Add(new HorizontalLayoutGroup { Spacing = PanelLook.Gap, ChildForceExpandWidth = false, ChildControlWidth = true, ChildControlHeight = true });

        var pages = menu.CreateChild("Pages").Stretch();
        pages.OffsetMin = new Vector2(PanelLook.Inset, PanelLook.Inset);
        // The top offset adds up what lies above the pages: 60 for the bar, 48 for the tabs and
        // two gaps. Changing either height moves the pages with it.
        pages.OffsetMax = new Vector2(-PanelLook.Inset, -(TopBarHeight + TabRowHeight + (2f * PanelLook.Gap)));

        var grip = menu.CreateChild("Resize Handle");
        grip.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 3f), new Vector2(GripWidth, 8f));
        grip.GameObject.Add(new Image { Color = new Color32(255, 255, 255, 120), CornerRadius = 4f });
        // The handle resizes the menu body, not the root, so the overlay layer keeps its full
        // size.
        grip.GameObject.Add(new AnchorResizeHandle { Target = menu });

        var tabControl = root.Add(new TabControl
        {
            HeaderText = header,
            TabsButtonsContent = tabs,
            TabsContent = pages,
            TabButtonPrototype = TabButtonTemplate(),
            TabRectPrototype = PageTemplate(),
        });

        // DevMenu.OnLaunch looks for this sampler on its own object when the game's performance
        // service is not running, so it must sit on the root.
        root.Add(new FrameSampler());
        // These properties are init-only, so every part has to exist before this point. A null
        // collection makes DevMenu look in the settings resources instead.
        var devMenu = root.Add(new DevMenu
        {
            MenuVisualRoot = menu.GameObject,
            TabControl = tabControl,
            CloseButton = close,
            Background = background,
            TopPanel = topImage,
            SelfCanvas = canvas,
            OverlayVisualRoot = overlay,
            SectionsCollection = sections,
            WidgetsCollection = widgets,
        });
        return devMenu.GameObject;
    }

    private static Template TabButtonTemplate() => new("Tab Button", () =>
    {
        var root = new GameObject("Tab Button");
        var rect = root.Add(new RectTransform());
        // The tab row controls its children's widths without stretching them, so equal minimum and
        // preferred widths keep each tab at 180.
        root.Add(new LayoutElement { PreferredWidth = TabWidth, MinWidth = TabWidth });
        var (button, _, caption) = PanelLook.Button(rect, "", PanelLook.CardDark);
        button.Colors = button.Colors with { Disabled = Color32.White };
        var mark = rect.CreateChild("Selected");
        mark.Place(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(-24f, 5f));
        // Takes no raycasts, so a click on the mark still reaches the button behind it. The radius
        // is half the height of 5, which rounds the ends fully.
        mark.GameObject.Add(new Image { Color = PanelLook.Accent, CornerRadius = 2.5f, RaycastTarget = false });
        root.Add(new TabButton { Button = button, SelectedObject = mark.GameObject, Caption = caption });
        return root;
    });

    private static Template PageTemplate() => new("Page", () =>
    {
        var root = new GameObject("Page");
        var viewport = root.Add(new RectTransform()).Stretch();
        root.Add(new Image { Color = Color32.Clear });
        root.Add(new RectMask());
        // Anchored and pivoted at the top edge, so the content grows downwards from there. Its
        // height starts at zero and is left to the fitter below.
        var content = viewport.CreateChild("Content").Place(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero);
        content.GameObject.Add(new VerticalLayoutGroup
        {
            Spacing = PanelLook.Gap,
            Padding = new Padding(4f, 4f, 4f, 12f),
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildForceExpandHeight = false,
        });
        // Makes the content as tall as its stacked widgets need, which gives the ScrollRect its
        // scrolling distance; without it the height would stay zero.
        content.GameObject.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        root.Add(new ScrollRect { Content = content, Viewport = viewport, Horizontal = false });
        return root;
    });
}
