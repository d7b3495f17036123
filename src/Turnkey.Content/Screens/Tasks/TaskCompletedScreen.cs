/*
 * Builds the task-done banner once, hidden, and returns the notification view that drives it.
 * Build lays out a check, two lines of text and two reward chips on a panel, then adds the sound,
 * the panel component that receives the labels to fill in, and the animator that receives the fade
 * group. The returned view sits on the full-size area around the banner and holds both the panel
 * and the animator. The name and figures start empty, since only the heading's words are known at
 * this point.
 */
using System.Numerics;
using Turnkey.Content.Screens.Purchase;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Audio;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Text;
using Turnkey.Engine.Tweening;
using Turnkey.Engine.UI;
using Turnkey.Game.Configs.Animation;
using Turnkey.Game.Sound;
using Turnkey.Game.UI;
using Turnkey.Game.UI.Notifications;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Content.Screens.Tasks;

/// <summary>
/// The task-done banner at the foot of the view, above the pointer hint: a green check, "Task done!" over the
/// task's name, and what it paid in coins (gold) and tokens (blue). It rises into place and sinks away.
/// </summary>
public static class TaskCompletedScreen
{
    private const float Bottom = 104f;
    private const float Width = 460f;
    private const float Height = 72f;
    private const float Padding = 12f;
    private const float CheckSize = 48f;
    private const float HeadingSize = 22f;
    private const float NameSize = 17f;
    private const float ChipWidth = 78f;
    private const float ChipHeight = 34f;
    private const float ChipIcon = 26f;
    private const float ChipText = 20f;
    private const float Rise = 40f;

    /// <summary>
    /// OutBack runs a little past its end before settling, which gives the banner a small bounce;
    /// it also scales between 0.9 and full size.
    /// </summary>
    private static readonly FadeMoveAnimationConfig Move = new() { Duration = 0.3f, Ease = Ease.OutBack, InvisibleScale = 0.9f };
    /// <summary>
    /// The shared shadow colour with its alpha set to 80 of 255, dropped 3 units below the chip.
    /// </summary>
    private static readonly ShadowStyle SoftShadow = new(ScreenColors.Shadow with { A = 80 }, new Vector2(0f, -3f), 8f);

    public static GUINotificationView Build(RectTransform layer)
    {
        var area = layer.CreateChild("Notifications").Stretch();
        var bottom = new Vector2(0.5f, 0f);
        var banner = ScreenKit.Panel(area, "Task Completed").RectTransform;
        banner.Place(bottom, bottom, bottom, new Vector2(0f, Bottom), new Vector2(Width, Height));
        banner.GetComponent<Image>()!.RaycastTarget = false;
        // Alpha 0 keeps the banner unseen until the animator, given this same group below, fades
        // it in. With raycasts off here and on the images, the banner does not catch clicks meant
        // for what lies under it.
        var group = banner.GameObject.Add(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false });
        var left = new Vector2(0f, 0.5f);
        var check = banner.CreateChild("Check").Place(left, left, left, new Vector2(Padding, 0f), new Vector2(CheckSize));
        check.GameObject.Add(new Image { Color = ScreenColors.Success, CornerRadius = CheckSize / 2f, Outline = new OutlineStyle(ScreenColors.Outline, 2f), RaycastTarget = false });
        var middle = new Vector2(0.5f);
        check.CreateChild("Tick").Place(middle, middle, middle, Vector2.Zero, new Vector2(CheckSize - 14f))
            .GameObject.Add(new Image { Sprite = TaskListIcons.Check, PreserveAspect = true, RaycastTarget = false });

        // Two chips and the gap between them: 78 * 2 + 12 = 168.
        var chipsWidth = (ChipWidth * 2f) + Padding;
        // The text starts after the check and a padding on both sides of it: 12 + 48 + 12 = 72.
        var textLeft = Padding + CheckSize + Padding;
        var heading = ScreenKit.Label(banner, "Heading", TaskListWords.TaskDone.GetLocalizedString(), HeadingSize);
        heading.Bold = true;
        heading.Color = ScreenColors.Success;
        heading.Wrap = false;
        heading.VerticalAlignment = VerticalAlignment.Bottom;
        // Heading and name split the banner at mid-height. Place sets only the anchors that matter
        // here; the offsets that follow give the real size. The heading gets 460 - 72 - 180 = 208
        // across and 36 - 10 = 26 down, and sits at the bottom of its half so that it stays close
        // to the name.
        heading.RectTransform.Place(new Vector2(0f, 0.5f), Vector2.One, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        heading.RectTransform.OffsetMin = new Vector2(textLeft, 0f);
        heading.RectTransform.OffsetMax = new Vector2(-chipsWidth - Padding, -Padding + 2f);
        var name = ScreenKit.Label(banner, "Task", "", NameSize);
        name.Color = ScreenColors.InkSoft;
        ScreenKit.FitLine(name);
        name.VerticalAlignment = VerticalAlignment.Top;
        name.RectTransform.Place(Vector2.Zero, new Vector2(1f, 0.5f), Vector2.Zero, Vector2.Zero, Vector2.Zero);
        name.RectTransform.OffsetMin = new Vector2(textLeft, Padding - 2f);
        name.RectTransform.OffsetMax = new Vector2(-chipsWidth - Padding, -2f);

        var chips = banner.CreateChild("Reward").Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-Padding, 0f), new Vector2(chipsWidth, ChipHeight));
        // Tokens go to the left end of the reward row and money to the right end, by the side
        // value of 0 or 1.
        var (tokens, tokensLabel) = Chip(chips, "Tokens", 0f, TaskListIcons.Token, ScreenColors.Tokens, ScreenColors.Tokens);
        var (money, moneyLabel) = Chip(chips, "Money", 1f, PurchaseIcons.Coin, Color32.White, ScreenColors.MoneyOnLight);

        // A spatial blend of 0 plays the chime flat, whatever the distance to the listener. The
        // source is added first, so it is already on the banner when the SFX component arrives.
        banner.GameObject.Add(new AudioSource { SpatialBlend = 0f });
        var chime = banner.GameObject.Add(new SFXAudioSource { ConfigName = SoundTuning.TaskComplete, AudioType = SFXAudioType.GUI });
        var panel = banner.GameObject.Add(new GUITaskCompletedPanel
        {
            MoneyLabel = moneyLabel,
            MoneyChip = money,
            TokensLabel = tokensLabel,
            TokensChip = tokens,
            TaskLabel = name,
            TaskLabelFitter = name.GameObject.Add(new GUINameFitter { Text = name }),
            TaskCompleteAudioSource = chime,
        });
        // Uses the same CanvasGroup that starts at alpha 0, and travels 40 units between the
        // hidden and the shown place.
        var animator = banner.GameObject.Add(new GUIFadeMoveAnimator { Config = Move, MoveDirection = GUIFadeMoveDirection.Down, Distance = Rise, FadeGroup = group });
        return area.GameObject.Add(new GUINotificationView { TaskCompletedPanel = panel, PanelAnimator = animator });
    }

    /// <summary>A light chip with the reward's icon and its figure in its colour, at the left or right of the reward's place.</summary>
    private static (Engine.Scenes.GameObject Chip, UiText Label) Chip(RectTransform chips, string name, float side, Sprite icon, Color32 tint, Color32 figure)
    {
        // One point serves as both anchor and pivot, so side 0 sets the chip flush with the row's
        // left end and side 1 flush with its right end, leaving 168 - 2 * 78 = 12 between them.
        var at = new Vector2(side, 0.5f);
        var chip = chips.CreateChild(name).Place(at, at, at, Vector2.Zero, new Vector2(ChipWidth, ChipHeight));
        chip.GameObject.Add(new Image { Color = ScreenColors.Field, CornerRadius = ChipHeight / 2f, Outline = new OutlineStyle(ScreenColors.FieldBorder, 2f), Shadow = SoftShadow, RaycastTarget = false });
        var left = new Vector2(0f, 0.5f);
        chip.CreateChild("Icon").Place(left, left, left, new Vector2(4f, 0f), new Vector2(ChipIcon))
            .GameObject.Add(new Image { Sprite = icon, Color = tint, PreserveAspect = true, RaycastTarget = false });
        var label = ScreenKit.Label(chip, "Figure", "", ChipText);
        label.Bold = true;
        label.Color = figure;
        label.Wrap = false;
        label.Overflow = TextOverflow.Ellipsis;
        label.Alignment = HorizontalAlignment.Right;
        label.RectTransform.Stretch();
        // The icon ends at 4 + 26 = 30, so the figure starts at 32 and stops 10 short of the right
        // end: 36 units remain, and a longer figure is cut with an ellipsis.
        label.RectTransform.OffsetMin = new Vector2(ChipIcon + 6f, 0f);
        label.RectTransform.OffsetMax = new Vector2(-10f, 0f);
        return (chip.GameObject, label);
    }
}
