using Turnkey.Engine.UI.Events;

namespace Turnkey.Engine.UI.Widgets;

/// <summary>An on/off switch: a click flips it, and its mark shows while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The check mark or knob shown while on.</summary>
    public Graphic? Graphic { get; set; }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            IsOn = !isOn;
        }
    }

    protected internal override void Awake()
    {
        base.Awake();
        ShowMark();
    }

    private void Set(bool value, bool notify)
    {
        var changed = value != isOn;
        isOn = value;
        ShowMark();
        if (changed && notify)
        {
            OnValueChanged.Invoke(isOn);
        }
    }

    private void ShowMark()
    {
        if (Graphic is { } mark)
        {
            mark.Enabled = isOn;
        }
    }
}
