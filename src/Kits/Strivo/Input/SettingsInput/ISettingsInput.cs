using Turnkey.Engine.Scenes;

namespace Strivo.Input.SettingsInput;

/// <summary>A way to open and close the settings panel, and to set up the pointer for the panel's state.</summary>
public interface ISettingsInput
{
    event Action? OnOpenSettings;

    void SetSettingsField(GameObject settingsField);

    /// <summary>Sets the pointer for whether the panel is shown now.</summary>
    void UpdateUIInput();
}
