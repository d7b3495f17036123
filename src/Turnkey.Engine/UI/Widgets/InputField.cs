using System.Text;
using Turnkey.Engine.Input;
using Turnkey.Engine.Timing;
using Turnkey.Engine.UI.Events;

namespace Turnkey.Engine.UI.Widgets;

/// <summary>
/// A line of text the player types into. Pressing on it selects it; while selected it takes the frame's typed
/// text (filtered by its content type and length limit), Backspace deletes before the caret, Enter submits and
/// Escape stops editing. The caret sits at the end of the text and blinks.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, ISelectHandler, IDeselectHandler
{
    /// <summary>The caret's blink, on and off, in real seconds each.</summary>
    public const float CaretBlinkSeconds = 0.53f;

    private const char Caret = '|';

    private readonly StringBuilder edit = new();
    private string text = "";
    private float blinkClock;

    public required Text TextComponent { get; init; }

    /// <summary>Shown while the field is empty and not being edited.</summary>
    public Text? Placeholder { get; init; }

    public ContentType ContentType { get; set; }

    /// <summary>The most characters the field takes; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Raised with the text when editing ends, by Enter, Escape or pressing elsewhere.</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>Raised with the text when Enter is pressed.</summary>
    public UiEvent<string> OnSubmit { get; } = new();

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => text;
        set => SetText(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable() && !IsFocused)
        {
            EventSystem.SetSelected(GameObject);
        }
    }

    public void OnSelect()
    {
        if (!IsInteractable())
        {
            return;
        }

        IsFocused = true;
        blinkClock = 0f;
        Show();
    }

    public void OnDeselect()
    {
        if (!IsFocused)
        {
            return;
        }

        IsFocused = false;
        Show();
        OnEndEdit.Invoke(text);
    }

    protected internal override void Start() => Show();

    protected internal override void Update()
    {
        base.Update();
        if (!IsFocused)
        {
            return;
        }

        if (!IsInteractable() || EventSystem.Selected != GameObject)
        {
            OnDeselect();
            return;
        }

        var typed = Turnkey.Engine.Input.Input.TypedText;
        if (typed.Length > 0 || Turnkey.Engine.Input.Input.GetKeyDown(Key.Backspace))
        {
            Edit(typed);
        }

        if (Turnkey.Engine.Input.Input.GetKeyDown(Key.Enter))
        {
            OnSubmit.Invoke(text);
            EventSystem.SetSelected(null);
            return;
        }

        if (Turnkey.Engine.Input.Input.GetKeyDown(Key.Escape))
        {
            EventSystem.SetSelected(null);
            return;
        }

        var wasShown = CaretShown;
        blinkClock += Time.UnscaledDeltaTime;
        if (CaretShown != wasShown)
        {
            Show();
        }
    }

    private void Edit(string typed)
    {
        edit.Clear().Append(text);
        foreach (var key in Turnkey.Engine.Input.Input.KeysPressedThisFrame)
        {
            if (key == Key.Backspace && edit.Length > 0)
            {
                edit.Length--;
            }
        }

        foreach (var c in typed)
        {
            if (c == '\b')
            {
                if (edit.Length > 0)
                {
                    edit.Length--;
                }

                continue;
            }

            if (Accepts(edit, c) && (CharacterLimit <= 0 || edit.Length < CharacterLimit))
            {
                edit.Append(c);
            }
        }

        blinkClock = 0f;
        SetText(edit.ToString(), notify: true);
    }

    private bool CaretShown => IsFocused && (int)(blinkClock / CaretBlinkSeconds) % 2 == 0;

    /// <summary>Whether a typed character may join the text so far, by the content type.</summary>
    public bool Accepts(StringBuilder sofar, char c)
    {
        if (char.IsControl(c))
        {
            return false;
        }

        return ContentType switch
        {
            ContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && sofar.Length == 0),
            ContentType.DecimalNumber => char.IsAsciiDigit(c) || (c == '-' && sofar.Length == 0) || (c == '.' && !Contains(sofar, '.')),
            _ => true,
        };
    }

    private static bool Contains(StringBuilder builder, char c)
    {
        for (var i = 0; i < builder.Length; i++)
        {
            if (builder[i] == c)
            {
                return true;
            }
        }

        return false;
    }

    private void SetText(string value, bool notify)
    {
        value ??= "";
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
        {
            value = value[..CharacterLimit];
        }

        if (value == text)
        {
            return;
        }

        text = value;
        Show();
        if (notify)
        {
            OnValueChanged.Invoke(text);
        }
    }

    /// <summary>While typing, the end of a text too long for the box shows, so the caret stays in view.</summary>
    private string Tail(string shown)
    {
        var width = TextComponent.RectTransform.Rect.Width;
        if (width <= 0f)
        {
            return shown;
        }

        var font = TextComponent.Font;
        var size = TextComponent.FontSize;
        var start = 0;
        while (start < shown.Length - 1 && Turnkey.Engine.Text.TextLayout.MeasureWidth(shown.AsSpan(start), font, size) > width)
        {
            start++;
        }

        return start == 0 ? shown : shown[start..];
    }

    private void Show()
    {
        // Typed text is shown as written: markup in it must not turn into colours.
        TextComponent.RichText = false;
        var shown = CaretShown ? text + Caret : text;
        TextComponent.Value = IsFocused ? Tail(shown) : shown;
        if (Placeholder is { } placeholder)
        {
            placeholder.Enabled = text.Length == 0 && !IsFocused;
        }
    }
}
