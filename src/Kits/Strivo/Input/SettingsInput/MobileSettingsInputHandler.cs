using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI.Widgets;
using EngineInput = Turnkey.Engine.Input.Input;

namespace Strivo.Input.SettingsInput;

/// <summary>Opens and closes the settings panel with a button on touch screens.</summary>
public sealed class MobileSettingsInputHandler : Component, ISettingsInput
{
    private Button? openSettingsButton;
    private GameObject? settingsField;

    public event Action? OnOpenSettings;

    public void SetSettingsField(GameObject field) => settingsField = field;

    /// <summary>Frees the pointer while the panel is shown; closing it leaves the pointer as it is.</summary>
    public void UpdateUIInput()
    {
        if (settingsField is { ActiveSelf: true })
        {
            EngineInput.LockState = CursorLockMode.None;
        }
    }

    public void OpenSettings()
    {
        OnOpenSettings?.Invoke();
        UpdateUIInput();
    }

    protected override void Awake() => openSettingsButton = GameObject.RequireComponent<Button>();

    protected override void OnEnable() => openSettingsButton?.OnClick.AddListener(OpenSettings);

    protected override void OnDisable() => openSettingsButton?.OnClick.RemoveListener(OpenSettings);
}
