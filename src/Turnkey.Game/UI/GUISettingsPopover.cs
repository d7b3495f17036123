using Strivo.Input;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.Core;
using Turnkey.Game.Saving;

namespace Turnkey.Game.UI;

/// <summary>
/// The settings popover: sound and music volume, look sensitivity, 30 or 60 frames a second, and a restart of the
/// game scene. Every change is saved at once and takes effect at once.
/// </summary>
public sealed class GUISettingsPopover : GUIPopover
{
    public const float DefaultMinSensitivity = 0.02f;

    /// <summary>The scene a restart loads; it starts again from the saved game.</summary>
    public const string GameSceneName = "Game Scene";

    /// <summary>Volumes are kept to hundredths.</summary>
    private const float VolumeSteps = 100f;

    private PlayerInputTuner? playerInputTuner;
    private SettingsDataProvider? settingsDataProvider;
    private GameController? gameController;
    private SettingsData? settingsData;

    public float MinSensitivity { get; init; } = DefaultMinSensitivity;

    /// <summary>The top of the sensitivity slider; the look accepts at most <see cref="SensitiveData.MaxSensitivity"/>.</summary>
    public required float MaxSensitivity { get; init; }

    /// <summary>Runs from 0 to 1.</summary>
    public required Slider SoundSlider { get; init; }

    /// <summary>Runs from 0 to 1.</summary>
    public required Slider MusicSlider { get; init; }

    public required Slider SensitivitySlider { get; init; }

    public required GUIFPSButton Fps30Button { get; init; }

    public required GUIFPSButton Fps60Button { get; init; }

    /// <summary>The settings as they are now: read at start-up and kept up to date with every change.</summary>
    public SettingsData SettingsData => settingsData ?? throw NotInitialised();

    private PlayerInputTuner Tuner => playerInputTuner ?? throw NotInitialised();

    private SettingsDataProvider Provider => settingsDataProvider ?? throw NotInitialised();

    /// <summary>Reads the saved settings, gives the look its sensitivity and sets the controls; called once at scene creation.</summary>
    public void Init(PlayerInputTuner tuner, SettingsDataProvider dataProvider, GameController controller)
    {
        playerInputTuner = tuner;
        settingsDataProvider = dataProvider;
        settingsData = dataProvider.GetSettingsData();
        if (!IsAcceptedByLook(settingsData.Sensitivity))
        {
            // A damaged preference must not leave the look unset and the popover unusable.
            Log.Warning($"The saved look sensitivity {settingsData.Sensitivity} is out of range; {SettingsDataProvider.DefaultSensitivity} is used");
            settingsData = settingsData with { Sensitivity = SettingsDataProvider.DefaultSensitivity };
        }

        tuner.SensitiveData.SetSensitivity(settingsData.Sensitivity);
        gameController = controller;
        Pointer = tuner.Pointer;
        InitSliders();
        UpdateFPSButtons();
    }

    public void InitSliders()
    {
        SoundSlider.SetValueWithoutNotify(SettingsData.SoundVolume);
        MusicSlider.SetValueWithoutNotify(SettingsData.MusicVolume);
        SensitivitySlider.MinValue = MinSensitivity;
        SensitivitySlider.MaxValue = MaxSensitivity;
        SensitivitySlider.SetValueWithoutNotify(SettingsData.Sensitivity);
    }

    public void UpdateFPSButtons()
    {
        var choice = (TargetFPS)Provider.GetFPS();
        Fps30Button.SetSelected(choice == TargetFPS.FPS30);
        Fps60Button.SetSelected(choice == TargetFPS.FPS60);
    }

    /// <summary>For the sensitivity slider: a value between 0 and the slider's top is applied and saved, any other ignored.</summary>
    public void ChangeSensitivity()
    {
        var value = SensitivitySlider.Value;
        if (!(value >= 0f && value <= MaxSensitivity))
        {
            return;
        }

        Tuner.SensitiveData.SetSensitivity(value);
        settingsData = SettingsData with { Sensitivity = value };
        Provider.SaveSensitiveData(value);
    }

    public void ChangeSoundVolume()
    {
        var volume = ToHundredths(SoundSlider.Value);
        settingsData = SettingsData with { SoundVolume = volume };
        Provider.SaveSoundVolume(volume);
    }

    public void ChangeMusicVolume()
    {
        var volume = ToHundredths(MusicSlider.Value);
        settingsData = SettingsData with { MusicVolume = volume };
        Provider.SaveMusicVolume(volume);
    }

    public void OnSet30FPS() => SetFPS(TargetFPS.FPS30);

    public void OnSet60FPS() => SetFPS(TargetFPS.FPS60);

    /// <summary>Loads the game scene again at once; what the game had not saved is lost, the saved game and settings stay.</summary>
    public void OnRestart() => EngineLoop.Running.Scenes.Load(GameSceneName);

    /// <summary>Rounds to the nearest hundredth, an exact half to the even one.</summary>
    public static float ToHundredths(float value) => MathF.Round(value * VolumeSteps, MidpointRounding.ToEven) / VolumeSteps;

    private static bool IsAcceptedByLook(float sensitivity) => sensitivity is >= 0f and <= SensitiveData.MaxSensitivity;

    private void SetFPS(TargetFPS choice)
    {
        Provider.SetFPS((int)choice);
        (gameController ?? throw NotInitialised()).UpdateFPS();
        UpdateFPSButtons();
    }

    private InvalidOperationException NotInitialised() => new($"{nameof(GUISettingsPopover)} on {Name} has not been initialised");
}
