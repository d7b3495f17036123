/*
 * Builds a single scene in code, filling one canvas with a top bar, a settings column and a long
 * scrolling list of made-up prisoners. Start installs the fonts and strings, registers Build under
 * the screen's name and loads it; Build then lays out each region in turn and hands the scene to
 * GameScreensSample. The regions share no objects, only the margin, bar height and column width
 * constants, which keep their edges lined up. After building, movement comes from two small
 * components that read the unscaled clock each update, and from the list refilling its rows.
 */
using System.Numerics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Text;
using Turnkey.Engine.Timing;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Layout;
using Turnkey.Engine.UI.Widgets;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Content.Screens;

/// <summary>
/// A developer's screen that shows every control of the interface toolkit at once, for judging the look at any
/// window size, with the game's own screens a key away (<see cref="GameScreensSample"/>). The game never opens it.
/// </summary>
public static class UiDemoScreen
{
    public const string Name = "Interface Test Screen";

    /// <summary>
    /// The gap between regions and at the window's edges. The bar uses half of it above itself, so
    /// the panels' tops lie 1.5 × 24 + 64 = 100 below the top of the canvas.
    /// </summary>
    private const float Margin = 24f;
    private const float TopBarHeight = 64f;
    private const float SettingsWidth = 460f;
    private const float RowSpacing = 14f;
    private const float ListRowHeight = 44f;
    private const int ListLength = 2000;
    private const float RevealCharactersPerSecond = 90f;

    private static readonly Color32 Backdrop = Color32.Hex("#8FB8D8");

    /// <summary>Registers the screen's scene and loads it.</summary>
    public static Scene Start(EngineLoop loop)
    {
        // Fonts and strings go in before the load, since building the scene creates text. The
        // scene must also be registered before it can be loaded by name.
        UiFonts.Install();
        Strings.GameStrings.Install();
        loop.Scenes.Register(new SceneDefinition(Name, Build));
        return loop.Scenes.Load(Name);
    }

    /// <summary>
    /// An iterator, so nothing here runs until the result is enumerated. The whole screen is built
    /// in one step; the closing yield break is what makes the method an iterator, and it hands back
    /// no values.
    /// </summary>
    private static IEnumerable<float> Build(Scene scene)
    {
        var camera = scene.Create("Main Camera");
        camera.Add(new Camera());
        var canvas = scene.CreateCanvas("Test Canvas");
        var root = canvas.RectTransform;

        var backdrop = root.CreateChild("Backdrop").Stretch();
        backdrop.GameObject.Add(new Image { Color = Backdrop, RaycastTarget = false });

        TopBar(root);
        Settings(root);
        PrisonerList(root);
        GameScreensSample.Build(scene);
        yield break;
    }

    private static void TopBar(RectTransform root)
    {
        var bar = ScreenKit.Panel(root, "Top Bar", ScreenColors.PanelDark).RectTransform;
        // Anchored across the top edge: the width of -48 leaves 24 free on each side, and the bar
        // spans from 12 to 76 below the top.
        bar.Place(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -Margin / 2f), new Vector2(-2f * Margin, TopBarHeight));
        bar.GameObject.Add(new HorizontalLayoutGroup
        {
            Padding = new Padding(20f, 20f, 8f, 8f),
            Spacing = 24f,
            ChildAlignment = ChildAlignment.MiddleLeft,
            ChildControlHeight = true,
            ChildControlWidth = true,
            ChildForceExpandWidth = false,
        });

        var money = ScreenKit.Title(bar, "Money", $"<color=#{Hex(ScreenColors.Money)}>1,250</color> coins", 28f);
        money.Wrap = false;
        var tokens = ScreenKit.Title(bar, "Tokens", $"<color=#{Hex(ScreenColors.Tokens)}>12</color> tokens", 28f);
        tokens.Wrap = false;

        var timer = bar.CreateChild("Day Timer");
        timer.GameObject.Add(new LayoutElement { PreferredWidth = 44f, PreferredHeight = 44f });
        var ring = timer.CreateChild("Ring").Stretch();
        // The radius is half of the timer's 44, which turns the square into a disc. Change the two
        // together.
        ring.GameObject.Add(new Image { Color = ScreenColors.Track.WithAlpha(90), CornerRadius = 22f, RaycastTarget = false });
        var sweep = timer.CreateChild("Sweep").Stretch();
        // The starting fill shows only until DemoSweep's first update overwrites it.
        var fill = sweep.GameObject.Add(new Image { Color = ScreenColors.Success, FillMethod = FillMethod.Radial, FillAmount = 0.65f, RaycastTarget = false });
        sweep.GameObject.Add(new DemoSweep { Image = fill });

        var day = ScreenKit.Title(bar, "Day", "Day 3 \u2014 canteen", 26f);
        day.Wrap = false;
        day.Overflow = TextOverflow.Ellipsis;
        // The flexible width takes whatever the money, tokens and timer leave over. In a narrow
        // window this text gives way first, down to 60, and ends in an ellipsis.
        day.GameObject.Add(new LayoutElement { FlexibleWidth = 1f, MinWidth = 60f });
        day.Alignment = HorizontalAlignment.Right;
    }

    private static void Settings(RectTransform root)
    {
        var panel = ScreenKit.Panel(root, "Settings Panel").RectTransform;
        // Anchored to the left edge over the full height. The height is the canvas's less 124: 24
        // below the panel and 100 above it, so a canvas 720 high gives a panel of 596.
        panel.Place(Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, new Vector2(Margin, Margin), new Vector2(SettingsWidth, -(2.5f * Margin + TopBarHeight)));
        panel.GameObject.Add(new VerticalLayoutGroup
        {
            Padding = Padding.All(22f),
            Spacing = RowSpacing,
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildForceExpandHeight = false,
        });

        var title = ScreenKit.Title(panel, "Title", "Settings");
        Height(title.RectTransform, 44f);

        var volume = ScreenKit.Label(panel, "Volume Label", "Music volume: 70");
        Height(volume.RectTransform, 28f);
        var slider = ScreenKit.Slider(panel, "Volume", 0f, 100f, 70f, wholeNumbers: true);
        Height(slider.RectTransform, 36f);
        // The listener hears only changes, so the label's first wording has to repeat the slider's
        // starting 70 by hand.
        slider.OnValueChanged.AddListener(v => volume.Value = $"Music volume: {v:0}");

        var toggle = ScreenKit.Toggle(panel, "Touch Controls", "Touch controls", isOn: true);
        Height(toggle.RectTransform, 40f);

        var quality = ScreenKit.Dropdown(panel, "Quality", ["Low", "Medium", "High", "Very high and a rather long name"], 2);
        Height(quality.RectTransform, ScreenKit.ControlHeight);

        var field = ScreenKit.InputField(panel, "Seed", "Seed (a whole number)", ContentType.IntegerNumber);
        Height(field.RectTransform, ScreenKit.ControlHeight);

        var story = ScreenKit.Label(panel, "Story", "The chief wants <color=#E5484D>three</color> cells cleaned before the <color=#3D7BD9>evening bunch</color> comes back from the yard.", 20f);
        // The other rows have set heights, so the story alone stretches to fill the column,
        // pushing the buttons to its foot.
        story.GameObject.Add(new LayoutElement { FlexibleHeight = 1f, MinHeight = 40f });
        story.VerticalAlignment = VerticalAlignment.Top;
        story.Overflow = TextOverflow.Ellipsis;
        story.GameObject.Add(new DemoReveal { Text = story });

        var buttons = panel.CreateChild("Buttons");
        Height(buttons, ScreenKit.ControlHeight);
        // The two buttons share the row: 460 less 22 of padding on each side and the gap of 14
        // leaves 402 between them.
        buttons.GameObject.Add(new HorizontalLayoutGroup { Spacing = 14f, ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandWidth = true });
        ScreenKit.Button(buttons, "Accept", "Accept", ScreenColors.Success);
        ScreenKit.Button(buttons, "Refuse", "Refuse", ScreenColors.Danger);
    }

    private static void PrisonerList(RectTransform root)
    {
        var panel = ScreenKit.Panel(root, "Prisoner Panel").RectTransform;
        panel.Place(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // The left edge is at 24 + 460 + 24 = 508, one margin past the settings column, and the
        // top inset of 100 matches that column's top.
        panel.OffsetMin = new Vector2(2f * Margin + SettingsWidth, Margin);
        panel.OffsetMax = new Vector2(-Margin, -(1.5f * Margin + TopBarHeight));

        var title = ScreenKit.Title(panel, "Title", "Prisoners");
        title.RectTransform.Place(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(-44f, 44f));

        var viewport = panel.CreateChild("Viewport");
        viewport.Stretch();
        viewport.OffsetMin = new Vector2(16f, 16f);
        // The title ends 60 below the panel's top (16 + 44), so 72 leaves a gap of 12 above the
        // list.
        viewport.OffsetMax = new Vector2(-16f, -72f);
        viewport.GameObject.Add(new Image { Color = ScreenColors.Track.WithAlpha(60), CornerRadius = ScreenKit.ControlRadius });
        viewport.GameObject.Add(new RectMask());
        var content = viewport.CreateChild("Content");
        content.Place(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero);
        var scroll = viewport.GameObject.Add(new ScrollRect { Content = content, Viewport = viewport, Horizontal = false });
        var list = viewport.GameObject.Add(new RecycledList { ScrollRect = scroll, Content = content, RowHeight = ListRowHeight, BuildRow = BuildPrisonerRow });
        list.Count = ListLength;
    }

    /// <summary>
    /// Creates a row's controls once and returns the action that fills them for a given index. A
    /// row may be refilled for another index, so the action must set everything that depends on it,
    /// as it does with both the stripe colour and the text.
    /// </summary>
    private static Action<int> BuildPrisonerRow(RectTransform row)
    {
        var background = row.GameObject.Add(new Image { Color = ScreenColors.Panel, RaycastTarget = true });
        var label = ScreenKit.Label(row, "Name", "");
        label.RectTransform.Stretch();
        label.RectTransform.OffsetMin = new Vector2(14f, 0f);
        label.Wrap = false;
        label.Overflow = TextOverflow.Ellipsis;
        return index =>
        {
            background.Color = index % 2 == 0 ? ScreenColors.Panel : ScreenColors.Track.WithAlpha(120);
            // The days are invented from the index and run from 20 to 519: index 0 gives 20, index
            // 13 gives 481 + 20 = 501, and index 14 wraps round to 18 + 20 = 38.
            label.Value = $"Prisoner {index + 1:0000}   <color=#{Hex(ScreenColors.MoneyOnLight)}>{(index * 37) % 500 + 20}</color> days left";
        };
    }

    /// <summary>
    /// Fixes a row's height for the column's layout group by making the minimum equal the preferred
    /// height.
    /// </summary>
    private static void Height(RectTransform rect, float height) =>
        rect.GameObject.Add(new LayoutElement { MinHeight = height, PreferredHeight = height });

    /// <summary>
    /// Six digits for a colour tag, with alpha dropped. X2 pads each channel to two digits, so 255,
    /// 5, 16 gives FF0510.
    /// </summary>
    private static string Hex(Color32 color) => $"{color.R:X2}{color.G:X2}{color.B:X2}";

    /// <summary>Turns the timer ring round, to show a radial fill moving.</summary>
    private sealed class DemoSweep : Component
    {
        public required Image Image { get; init; }

        /// <summary>
        /// One turn takes ten seconds, and the remainder keeps the fill from 0 up to just below 1:
        /// at 23 seconds it is 0.3.
        /// </summary>
        protected override void Update() => Image.FillAmount = (float)(Time.UnscaledTime / 10.0 % 1.0);
    }

    /// <summary>Types the story out a character at a time.</summary>
    private sealed class DemoReveal : Component
    {
        public required UiText Text { get; init; }

        /// <summary>
        /// The count is worked out afresh from the clock, not added up per frame, so the pace
        /// doesn't depend on frame rate: 45 characters at half a second. It goes on growing past
        /// the text's length.
        /// </summary>
        protected override void Update() => Text.MaxVisibleCharacters = (int)(Time.UnscaledTime * RevealCharactersPerSecond);
    }
}
