using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using EngineInput = Turnkey.Engine.Input.Input;

namespace Strivo.Input.SettingsInput;

/// <summary>Opens and closes the settings panel with Tab; the pointer is free while the panel is shown.</summary>
public sealed class OldSettingsInputHandler : Component, ISettingsInput
{
    private GameObject? settingsField;

    public event Action? OnOpenSettings;

    /// <summary>The pointer's owner, which the panel holds free while shown; none leaves the pointer alone.</summary>
    public PointerOwner? Pointer { get; set; }

    public void SetSettingsField(GameObject field) => settingsField = field;

    public void UpdateUIInput()
    {
        if (Pointer is null || settingsField is null)
        {
            return;
        }

        if (settingsField.ActiveSelf)
        {
            Pointer.Hold(settingsField);
        }
        else
        {
            Pointer.Release(settingsField);
            Pointer.Capture();
        }
    }

    protected override void Update()
    {
        if (EngineInput.GetKeyDown(Key.Tab) && OnOpenSettings is not null)
        {
            OnOpenSettings();
            UpdateUIInput();
        }
    }
}
