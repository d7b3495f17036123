using System.Numerics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI.Events;

namespace Turnkey.Engine.UI.Widgets;

/// <summary>
/// A choice among options, showing the chosen one's words. Clicking opens a list over everything else on its canvas,
/// beneath the control (above it when there is no room); picking an option or clicking anywhere outside closes it.
/// A variant may make the catcher behind the open list its own way, and a list template may carry its own canvas,
/// which makes the open list a layer of its own at the scene's root.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    private const float ListGap = 4f;

    private int value;
    private GameObject? popup;
    private GameObject? blocker;
    private ScrollRect? listScroll;

    public List<DropdownOption> Options { get; } = [];

    public UiEvent<int> OnValueChanged { get; } = new();

    /// <summary>The text that shows the chosen option.</summary>
    public Text? CaptionText { get; set; }

    /// <summary>The image that shows the chosen option's picture.</summary>
    public Image? CaptionImage { get; set; }

    public DropdownStyle Style { get; set; } = DropdownStyle.Default;

    public bool IsExpanded => popup is not null;

    /// <summary>The object the open list is built in; none builds a plain one on the dropdown's canvas.</summary>
    public Template? ListTemplate { get; set; }

    /// <summary>The open list's object, or none while closed.</summary>
    public GameObject? List => popup;

    /// <summary>The full-screen catcher behind the open list, or none while closed.</summary>
    public GameObject? Blocker => blocker;

    /// <summary>The item objects of the open list, in option order; empty while closed.</summary>
    public List<Button> Items { get; } = [];

    /// <summary>The index of the chosen option; clamped to the options.</summary>
    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(int newValue) => Set(newValue, notify: false);

    /// <summary>Sets the options from words, keeping the value within them.</summary>
    public void SetOptions(IEnumerable<string> texts)
    {
        Options.Clear();
        foreach (var text in texts)
        {
            Options.Add(new DropdownOption(text));
        }

        Set(value, notify: false);
    }

    /// <summary>Shows the chosen option in the caption.</summary>
    public void RefreshShownValue()
    {
        var option = value >= 0 && value < Options.Count ? Options[value] : null;
        if (CaptionText is { } caption)
        {
            caption.Value = option?.Text ?? "";
        }

        if (CaptionImage is { } image)
        {
            image.Sprite = option?.Image;
            image.Enabled = option?.Image is not null;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable())
        {
            return;
        }

        if (IsExpanded)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    /// <summary>Opens the list.</summary>
    public void Show()
    {
        if (popup is not null || RectTransform.Canvas is not { } canvas)
        {
            return;
        }

        UiSystem.ForceLayout();
        var root = canvas.RectTransform;
        blocker = CreateBlocker(root);
        var list = CreateList(root);
        popup = list.GameObject;

        var scale = canvas.ScaleFactor;
        var own = RectTransform.WorldRect;
        // The list stands off the panel's rounded corners by half their radius, top and bottom.
        var inset = Style.CornerRadius / 2f;
        var height = MathF.Min(Options.Count * Style.ItemHeight, Style.MaxListHeight) + 2f * inset;
        var below = own.Y / scale - ListGap;
        var fitsBelow = below - height >= 0f;
        var panel = list.CreateChild("Panel");
        panel.Place(
            Vector2.Zero,
            Vector2.Zero,
            fitsBelow ? new Vector2(0f, 1f) : Vector2.Zero,
            fitsBelow ? new Vector2(own.X / scale, below) : new Vector2(own.X / scale, own.YMax / scale + ListGap),
            new Vector2(own.Width / scale, height));
        panel.GameObject.Add(new Image { Color = Style.PanelColor, CornerRadius = Style.CornerRadius, Shadow = Style.Shadow });
        var viewport = panel.CreateChild("Viewport").Stretch();
        viewport.OffsetMin = new Vector2(0f, inset);
        viewport.OffsetMax = new Vector2(0f, -inset);
        viewport.GameObject.Add(new RectMask());
        viewport.GameObject.Add(new Image { Color = Color32.Clear });
        var content = viewport.CreateChild("Content");
        content.Place(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, Options.Count * Style.ItemHeight));
        var scroll = viewport.GameObject.Add(new ScrollRect { Content = content, Viewport = viewport, Horizontal = false });
        listScroll = scroll;

        Items.Clear();
        for (var i = 0; i < Options.Count; i++)
        {
            var item = content.CreateChild($"Item {i}: {Options[i].Text}");
            item.Place(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -i * Style.ItemHeight), new Vector2(0f, Style.ItemHeight));
            item.GameObject.Add(new Image { Color = i == value ? Style.SelectedItemColor : Style.ItemColor });
            var button = item.GameObject.Add(new Button());
            var index = i;
            button.OnClick.AddListener(() => Pick(index));
            Items.Add(button);

            var label = item.CreateChild("Label").Stretch();
            label.OffsetMin = new Vector2(Style.ItemHeight / 3f, 0f);
            label.OffsetMax = new Vector2(-Style.ItemHeight / 3f, 0f);
            label.GameObject.Add(new Text
            {
                Value = Options[i].Text,
                FontSize = Style.FontSize,
                Color = Style.TextColor,
                VerticalAlignment = Turnkey.Engine.Text.VerticalAlignment.Middle,
                Wrap = false,
                Overflow = Turnkey.Engine.Text.TextOverflow.Ellipsis,
                RaycastTarget = false,
            });
        }

        ScrollToValue();
    }

    /// <summary>Scrolls the open list so that the chosen option shows; nothing while closed.</summary>
    public void ScrollToValue()
    {
        if (listScroll is { } scroll && scroll.Exists() && value >= 0 && value < Options.Count)
        {
            scroll.ScrollTo(value, Style.ItemHeight);
        }
    }

    /// <summary>Closes the list.</summary>
    public void Hide()
    {
        if (popup is null)
        {
            return;
        }

        popup.Destroy();
        popup = null;
        blocker?.Destroy();
        blocker = null;
        listScroll = null;
        Items.Clear();
    }

    /// <summary>
    /// Makes the full-screen catcher behind the open list: a click on it closes the list. It is laid on the
    /// dropdown's canvas, beneath the list, which is made after it.
    /// </summary>
    protected virtual GameObject CreateBlocker(RectTransform canvasRoot)
    {
        var catcher = canvasRoot.CreateChild("Blocker").Stretch();
        catcher.GameObject.Add(new Layout.LayoutElement { IgnoreLayout = true });
        catcher.GameObject.Add(new Image { Color = Color32.Clear });
        catcher.GameObject.Add(new Button()).OnClick.AddListener(Hide);
        return catcher.GameObject;
    }

    protected internal override void Start() => RefreshShownValue();

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    private RectTransform CreateList(RectTransform canvasRoot)
    {
        if (ListTemplate is null || GameObject.Scene is not { } scene)
        {
            var plain = canvasRoot.CreateChild($"{Name} List").Stretch();
            // The list covers the canvas wherever a layout group on the canvas would put it.
            plain.GameObject.Add(new Layout.LayoutElement { IgnoreLayout = true });
            return plain;
        }

        var built = ListTemplate.Build();
        built.SetActive(false);
        var rect = built.GetComponent<RectTransform>() ?? built.Add(new RectTransform());
        if (built.GetComponent<Canvas>() is null)
        {
            rect.Transform.SetParent(canvasRoot.Transform, keepWorld: false);
            rect.Stretch();
            built.Add(new Layout.LayoutElement { IgnoreLayout = true });
        }
        else
        {
            scene.AddRoot(built);
        }

        built.SetActive(true);
        return rect;
    }

    private void Pick(int index)
    {
        Hide();
        Value = index;
    }

    private void Set(int newValue, bool notify)
    {
        newValue = Options.Count == 0 ? 0 : Math.Clamp(newValue, 0, Options.Count - 1);
        var changed = newValue != value;
        value = newValue;
        RefreshShownValue();
        if (changed && notify)
        {
            OnValueChanged.Invoke(value);
        }
    }
}
