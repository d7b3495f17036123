/*
 * Passes panel calls to one replaceable source and raises that source's open event again as its
 * own, so listeners stay subscribed here while the source changes.
 */
using Turnkey.Engine.Scenes;

namespace Strivo.Input.SettingsInput;

/// <summary>The one settings opener the panel listens to; it forwards from whichever source is current.</summary>
public sealed class ProxySettingsInputHandler : ISettingsInput
{
    private ISettingsInput? currentSettingsInput;

    public event Action? OnOpenSettings;

    public ISettingsInput? CurrentSettingsInput => currentSettingsInput;

    public void SetSettingsInputHandler(ISettingsInput? input)
    {
        if (input is null)
        {
            // Null leaves the former source attached; it doesn't clear it.
            return;
        }

        if (currentSettingsInput is not null)
        {
            // Detaching first stops a replaced source from opening the panel, and keeps a single
            // subscription when the same source is set twice.
            currentSettingsInput.OnOpenSettings -= OpenSettingsAction;
        }

        currentSettingsInput = input;
        input.OnOpenSettings += OpenSettingsAction;
    }

    public void SetSettingsField(GameObject settingsField) => currentSettingsInput?.SetSettingsField(settingsField);

    public void UpdateUIInput() => currentSettingsInput?.UpdateUIInput();

    private void OpenSettingsAction() => OnOpenSettings?.Invoke();
}
