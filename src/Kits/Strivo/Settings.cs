using Strivo.Input;
using Strivo.Input.SettingsInput;
using Strivo.Utils;
using Turnkey.Engine.Scenes;

namespace Strivo;

/// <summary>The package's own settings panel: look sliders and input kind; the player's input is locked while it is open.</summary>
public sealed class Settings : Component
{
    private PlayerInputTuner? playerInputTuner;
    private SettingsInputTuner? settingsInputTuner;

    public required SensivitySetup SensivitySetup { get; init; }

    public required InputTypeSetup InputTypeSetup { get; init; }

    /// <summary>The panel, shown and hidden as a whole.</summary>
    public required GameObject SettingsField { get; init; }

    public void Initialize(PlayerInputTuner playerTuner, SettingsInputTuner settingsTuner, ReactiveProperty<InputType> currentInputType)
    {
        playerInputTuner = playerTuner;
        settingsInputTuner = settingsTuner;
        settingsTuner.Initialize(currentInputType, SettingsField);
        SensivitySetup.Initialize(playerTuner);
        InputTypeSetup.Initialize(currentInputType);
        settingsTuner.CurrentSettingsInput.OnOpenSettings += OnOpenSettings;
    }

    /// <summary>Shows the panel and locks the player's input, or hides it and unlocks.</summary>
    public void OnOpenSettings()
    {
        var isShown = SettingsField.ActiveSelf;
        playerInputTuner?.CurrentPlayerInputHandler.SetLockInput(!isShown);
        SettingsField.SetActive(!isShown);
    }

    protected override void OnDestroy()
    {
        if (settingsInputTuner is not null)
        {
            settingsInputTuner.CurrentSettingsInput.OnOpenSettings -= OnOpenSettings;
        }

        SensivitySetup.Release();
        InputTypeSetup.Release();
    }
}
