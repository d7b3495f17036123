using Strivo.Utils;
using Turnkey.Engine.Scenes;

namespace Strivo.Input.SettingsInput;

/// <summary>Chooses how the settings panel is opened from the input kind: a button on touch screens, Tab otherwise.</summary>
public sealed class SettingsInputTuner : Component
{
    private ReactiveProperty<InputType>? currentInputType;
    private GameObject? settingsField;

    /// <summary>The settings button, on an object of its own that is shown only with touch controls.</summary>
    public required MobileSettingsInputHandler MobileSettingsInputHandler { get; init; }

    /// <summary>The pointer's owner, which the keyboard opener holds free while the panel is shown.</summary>
    public required PointerOwner Pointer { get; init; }

    public ProxySettingsInputHandler CurrentSettingsInput { get; } = new();

    public void Initialize(ReactiveProperty<InputType> type, GameObject panel)
    {
        settingsField = panel;
        currentInputType = type;
        type.Subscribe(OnInputChanged);
        ChangeInputHandler(type.Value);
    }

    public void ChangeInputHandler(InputType type)
    {
        MobileSettingsInputHandler.GameObject.SetActive(false);
        switch (type)
        {
            case InputType.KeyboardMouse:
                CurrentSettingsInput.SetSettingsInputHandler(GetKeyboardMouseInput());
                break;
            case InputType.Mobile:
                CurrentSettingsInput.SetSettingsInputHandler(MobileSettingsInputHandler);
                MobileSettingsInputHandler.GameObject.SetActive(true);
                break;
        }

        if (settingsField is not null)
        {
            CurrentSettingsInput.SetSettingsField(settingsField);
        }
    }

    /// <summary>The Tab opener on this object, added when missing.</summary>
    public OldSettingsInputHandler GetKeyboardMouseInput()
    {
        var handler = GetComponent<OldSettingsInputHandler>() ?? GameObject.Add(new OldSettingsInputHandler());
        handler.Pointer = Pointer;
        return handler;
    }

    protected override void OnDestroy() => currentInputType?.Unsubscribe(OnInputChanged);

    private void OnInputChanged(InputType type)
    {
        ChangeInputHandler(type);
        CurrentSettingsInput.UpdateUIInput();
    }
}
