using System.Numerics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Text;
using Turnkey.Engine.Tweening;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Layout;
using Turnkey.Game.Configs.Animation;
using Turnkey.Game.UI;

namespace Turnkey.Content.Screens;

/// <summary>
/// The dialogue panel: the prisoner's name and line on a light panel at the foot of the view, so his face stays in
/// sight, a round close button on its corner, and the guard's answers as a column of buttons on a panel on the
/// right. It starts hidden.
/// </summary>
public static class DialogueScreen
{
    /// <summary>Above the HUD and the touch controls, under the popovers.</summary>
    public const int SortOrder = 30;

    /// <summary>As many answers as any step offers, with its extra options.</summary>
    public const int OptionSlots = 5;

    private const float ReplicaWidth = 720f;
    /// <summary>Clear of the ad banner along the bottom edge.</summary>
    private const float ReplicaBottom = 72f;
    private const float ReplicaPadding = 24f;
    private const float ReplicaSpacing = 6f;
    private const float NameHeight = 32f;
    private const float NameSize = 26f;
    private const float LineMinHeight = 60f;
    private const float LineSize = 24f;
    /// <summary>The replica's corner is tighter than a popover's, so its close button sits closer in.</summary>
    private const float CloseInset = 12f;

    private const float OptionsWidth = 400f;
    private const float TaskIconSize = 30f;
    private const float TaskIconInset = 14f;
    private const float TaskIconGap = 8f;
    private const float OptionsMargin = 40f;

    /// <summary>The answers' column hangs from a little above the middle of the view.</summary>
    private const float OptionsTop = 150f;
    private const float OptionHeight = 52f;
    private const float OptionSpacing = 10f;

    /// <summary>The answers' panel's edge round its buttons, as tight as its spacing so the column reads as one.</summary>
    private const float OptionsPadding = OptionSpacing;

    private static readonly FadeAlphaAnimationConfig Fade = new() { Duration = 0.2f, Ease = Ease.OutQuad };

    public static GUIDialogueView Build(Scene scene)
    {
        var canvas = scene.CreateCanvas("Dialogue", SortOrder).RectTransform;
        var content = canvas.CreateChild("Content").Stretch();

        var replica = ScreenKit.Panel(content, "Replica").RectTransform;
        var bottom = new Vector2(0.5f, 0f);
        replica.Place(bottom, bottom, bottom, new Vector2(0f, ReplicaBottom), new Vector2(ReplicaWidth, 0f));
        replica.GameObject.Add(new VerticalLayoutGroup
        {
            // The right side leaves room for the close button on the panel's corner.
            Padding = new Padding(ReplicaPadding, PopoverLook.CloseSize + CloseInset + ReplicaSpacing, ReplicaPadding, ReplicaPadding),
            Spacing = ReplicaSpacing,
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildForceExpandHeight = false,
        });
        replica.GameObject.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        var group = replica.GameObject.Add(new CanvasGroup { Alpha = 0f });
        var replicaFade = replica.GameObject.Add(new GUIFadeAlphaAnimator { Config = Fade, CanvasGroup = group });

        var name = ScreenKit.Label(replica, "Name", "", NameSize);
        name.Bold = true;
        name.Color = ScreenColors.Accent;
        ScreenKit.FitName(name);
        name.GameObject.Add(new LayoutElement { MinHeight = NameHeight, PreferredHeight = NameHeight });
        var line = ScreenKit.Label(replica, "Line", "", LineSize);
        line.VerticalAlignment = VerticalAlignment.Top;
        line.GameObject.Add(new LayoutElement { MinHeight = LineMinHeight });

        var (closeButton, closeCaption) = ScreenKit.CloseButton(replica, CloseInset);
        var close = closeButton.GameObject.Add(new GUIDialogueOption { Button = closeButton, Caption = closeCaption });

        // The answers stand on a panel of their own, as a popover's rows do, so the world does not show between them.
        var right = new Vector2(1f, 0.5f);
        var options = ScreenKit.Panel(content, "Options").RectTransform;
        options.Place(right, right, new Vector2(1f, 1f), new Vector2(-OptionsMargin, OptionsTop), new Vector2(OptionsWidth, 0f));
        options.GameObject.Add(new VerticalLayoutGroup
        {
            Padding = Padding.All(OptionsPadding),
            Spacing = OptionSpacing,
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildForceExpandHeight = false,
        });
        options.GameObject.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        var slots = new GUIDialogueOption[OptionSlots];
        for (var i = 0; i < OptionSlots; i++)
        {
            var (button, caption) = ScreenKit.Button(options, $"Option {i + 1}", "", ScreenColors.Accent);
            button.GameObject.Add(new LayoutElement { MinHeight = OptionHeight, PreferredHeight = OptionHeight });
            caption.RectTransform.OffsetMin = new Vector2(ReplicaPadding, 0f);
            caption.RectTransform.OffsetMax = new Vector2(-ReplicaPadding, 0f);
            var left = new Vector2(0f, 0.5f);
            var icon = button.RectTransform.CreateChild("Task Icon").Place(left, left, left, new Vector2(TaskIconInset, 0f), new Vector2(TaskIconSize));
            var iconImage = icon.GameObject.Add(new Image { PreserveAspect = true, RaycastTarget = false });
            icon.GameObject.SetActive(false);
            slots[i] = button.GameObject.Add(new GUIDialogueOption
            {
                Button = button,
                Caption = caption,
                TaskIcon = iconImage,
                SpritesConfig = MarkerIcons.Expected,
                CaptionInset = ReplicaPadding,
                CaptionInsetWithIcon = TaskIconInset + TaskIconSize + TaskIconGap,
            });
            button.GameObject.SetActive(false);
        }

        options.GameObject.SetActive(false);
        var view = canvas.GameObject.Add(new GUIDialogueView
        {
            Content = content.GameObject,
            NameText = name,
            ReplicaText = line,
            ReplicaAnimator = replicaFade,
            OptionButtons = slots,
            OptionsPanel = options.GameObject,
            CloseButton = close,
        });
        content.GameObject.SetActive(false);
        canvas.GameObject.SetActive(false);
        return view;
    }
}
