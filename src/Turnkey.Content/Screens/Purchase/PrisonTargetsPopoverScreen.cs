using System.Numerics;
using Strivo.Input;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Text;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Layout;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.Configs.Animation;
using Turnkey.Game.UI;
using Turnkey.Game.UI.Targets;

namespace Turnkey.Content.Screens.Purchase;

/// <summary>
/// The prison's targets: a light panel over a dimmed view with the title, one card per target (what it asks, how
/// far it has come, a gold bar of that progress), a button on to the prison at a glance, and a close button. It fades in and out and starts hidden.
/// </summary>
public static class PrisonTargetsPopoverScreen
{
    /// <summary>With the other popovers, above the HUD.</summary>
    public const int SortOrder = 50;

    private const float PanelWidth = 540f;
    private const float CardPadding = 16f;
    private const float CardSpacing = 10f;
    private const float CardRadius = 12f;
    private const float LineHeight = 30f;
    private const float ReadoutWidth = 110f;
    private const float BarHeight = 14f;

    private static readonly PopoverLook Look = new()
    {
        Width = PanelWidth,
        CentresRows = false,
    };

    /// <summary>Builds the popover with <paramref name="rows"/> cards, one for each target the prison can have.</summary>
    public static GUIPrisonTargetsPopover Build(Scene scene, int rows, PointerOwner pointer)
    {
        var (canvas, root, animator, panel) = ScreenKit.Popover(scene, "Prison Targets Popover", SortOrder, Look);

        ScreenKit.Header(panel, PurchaseWords.TargetsTitle.GetLocalizedString());

        var views = new List<GUIPrisonTargetView>();
        for (var i = 0; i < rows; i++)
        {
            views.Add(Card(panel, $"Target {i + 1}"));
        }

        var (prison, _) = ScreenKit.Button(panel, "Prison Info", Progress.ProgressWords.PrisonInfoTitle.GetLocalizedString(), ScreenColors.Accent);
        ScreenKit.RowHeight(prison.RectTransform, ScreenKit.ControlHeight);

        var (close, _) = ScreenKit.CloseButton(panel);

        var popover = root.GameObject.Add(new GUIPrisonTargetsPopover
        {
            PopoverCanvas = canvas,
            Animator = animator,
            Rows = views,
            ReleasedPrisonersTitle = PurchaseWords.ReleasedPrisoners,
            AllPrisonLevelsTitle = PurchaseWords.AllPrisonLevels,
            Pointer = pointer,
            PrisonInfoButton = prison,
        });
        close.OnClick.AddListener(popover.OnHide);

        root.GameObject.SetActive(false);
        canvas.Enabled = false;
        return popover;
    }

    /// <summary>A white card: the target and its count on one line, the progress bar under them.</summary>
    private static GUIPrisonTargetView Card(RectTransform panel, string name)
    {
        var card = panel.CreateChild(name);
        card.GameObject.Add(new Image
        {
            Color = ScreenColors.Field,
            CornerRadius = CardRadius,
            Outline = new OutlineStyle(ScreenColors.FieldBorder, 2f),
            RaycastTarget = false,
        });
        card.GameObject.Add(new VerticalLayoutGroup
        {
            Padding = Padding.All(CardPadding),
            Spacing = CardSpacing,
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildForceExpandHeight = false,
        });

        var line = card.CreateChild("Line");
        ScreenKit.RowHeight(line, LineHeight);
        line.GameObject.Add(new HorizontalLayoutGroup
        {
            Spacing = CardSpacing,
            ChildAlignment = ChildAlignment.MiddleLeft,
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildForceExpandWidth = false,
        });
        var title = ScreenKit.Label(line, "Title", "");
        title.Wrap = false;
        title.Overflow = TextOverflow.Ellipsis;
        title.GameObject.Add(new LayoutElement { FlexibleWidth = 1f, MinWidth = 0f });
        var progress = ScreenKit.Label(line, "Progress", "");
        progress.Bold = true;
        progress.Color = ScreenColors.MoneyOnLight;
        progress.Alignment = HorizontalAlignment.Right;
        progress.Wrap = false;
        progress.GameObject.Add(new LayoutElement { PreferredWidth = ReadoutWidth });

        var track = card.CreateChild("Bar");
        ScreenKit.RowHeight(track, BarHeight);
        track.GameObject.Add(new Image { Color = ScreenColors.Track, CornerRadius = BarHeight / 2f, RaycastTarget = false });
        var fill = track.CreateChild("Fill").Stretch();
        var fillImage = fill.GameObject.Add(new Image
        {
            Color = ScreenColors.Money,
            CornerRadius = BarHeight / 2f,
            FillMethod = FillMethod.Horizontal,
            RaycastTarget = false,
        });
        return card.GameObject.Add(new GUIPrisonTargetView { TitleText = title, ProgressText = progress, ProgressFill = fillImage });
    }

}
