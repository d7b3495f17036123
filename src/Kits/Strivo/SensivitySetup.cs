/*
 * Ties three sliders to the tuner's look data and to a saver. Initialize has to run first, because
 * the data and the saver are reached through properties that throw until it has. It shows the
 * current data, loads saved numbers over it and only then subscribes; after that, a slider change
 * writes its own value to the data and saves all three sliders. Release ends the subscriptions.
 */
using Strivo.Input;
using Strivo.Utils.SaveLoad;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.UI.Widgets;

namespace Strivo;

/// <summary>The settings panel's three look sliders, saved between runs: sensitivity and the two smoothing speeds.</summary>
public sealed class SensivitySetup
{
    /// <summary>
    /// These strings name the stored values, so changing one cuts the link to settings already
    /// saved under it.
    /// </summary>
    public const string GlobalSaveKey = "SensivitySetup";
    public const string SensivityKey = "sensivitySlider";
    public const string HorizontalKey = "cameraSpeedSmoothHorizontalSlider";
    public const string VerticalKey = "cameraSpeedSmoothVerticalSlider";

    private PlayerInputTuner? playerInputTuner;
    private ISaver? saver;

    public required Slider SensivitySlider { get; init; }

    public required Slider CameraSpeedSmoothHorizontalSlider { get; init; }

    public required Slider CameraSpeedSmoothVerticalSlider { get; init; }

    /// <summary>
    /// Fetched through the tuner on each use rather than cached here.
    /// </summary>
    private SensitiveData Data => (playerInputTuner ?? throw NotInitialised()).SensitiveData;

    private ISaver Saver => saver ?? throw NotInitialised();

    public void Initialize(PlayerInputTuner tuner)
    {
        playerInputTuner = tuner;
        saver = new PlayerPrefsSaver(GlobalSaveKey);
        // The upper ends come before the values, since a slider holds its value within its ends
        // and an older, lower end could cut a valid one.
        SensivitySlider.MaxValue = SensitiveData.MaxSensitivity;
        CameraSpeedSmoothHorizontalSlider.MaxValue = SensitiveData.MaxRotateSpeedSmooth;
        CameraSpeedSmoothVerticalSlider.MaxValue = SensitiveData.MaxRotateSpeedSmooth;
        // The data's present values go in first, so a slider whose saved number is refused still
        // holds a usable one when Load copies the sliders back.
        SensivitySlider.Value = Data.Sensitivity;
        CameraSpeedSmoothHorizontalSlider.Value = Data.RotateSpeedSmoothHorizontal;
        CameraSpeedSmoothVerticalSlider.Value = Data.RotateSpeedSmoothVertical;
        Load();

        // Listening only after loading keeps the load from saving.
        SensivitySlider.OnValueChanged.AddListener(ChangeSensivity);
        CameraSpeedSmoothHorizontalSlider.OnValueChanged.AddListener(ChangeCameraSpeedSmoothHorizontal);
        CameraSpeedSmoothVerticalSlider.OnValueChanged.AddListener(ChangeCameraSpeedSmoothVertical);
    }

    public void Load()
    {
        Saver.Load<float>(SensivityKey, v => TakeSaved(SensivitySlider, SensivityKey, v))
            .Load<float>(HorizontalKey, v => TakeSaved(CameraSpeedSmoothHorizontalSlider, HorizontalKey, v))
            .Load<float>(VerticalKey, v => TakeSaved(CameraSpeedSmoothVerticalSlider, VerticalKey, v));
        // The data takes what the slider holds, not the raw saved number: a saved sensitivity
        // above MaxSensitivity arrives here as MaxSensitivity. During Initialize no listener is
        // attached yet, so without these calls the loaded values would not reach the data.
        Data.SetSensitivity(SensivitySlider.Value);
        Data.SetRotateSpeedSmoothHorizontal(CameraSpeedSmoothHorizontalSlider.Value);
        Data.SetRotateSpeedSmoothVertical(CameraSpeedSmoothVerticalSlider.Value);
    }

    public void ChangeSensivity(float value)
    {
        Data.SetSensitivity(value);
        Save();
    }

    public void ChangeCameraSpeedSmoothHorizontal(float value)
    {
        Data.SetRotateSpeedSmoothHorizontal(value);
        Save();
    }

    public void ChangeCameraSpeedSmoothVertical(float value)
    {
        Data.SetRotateSpeedSmoothVertical(value);
        Save();
    }

    /// <summary>
    /// All three values are read from the sliders, whichever one changed.
    /// </summary>
    public void Save() => Saver.Save(SensivityKey, SensivitySlider.Value)
        .Save(HorizontalKey, CameraSpeedSmoothHorizontalSlider.Value)
        .Save(VerticalKey, CameraSpeedSmoothVerticalSlider.Value);

    /// <summary>Stops listening to the sliders.</summary>
    public void Release()
    {
        // Touches only the sliders, so calling it before Initialize does not raise the
        // not-initialised exception.
        SensivitySlider.OnValueChanged.RemoveListener(ChangeSensivity);
        CameraSpeedSmoothHorizontalSlider.OnValueChanged.RemoveListener(ChangeCameraSpeedSmoothHorizontal);
        CameraSpeedSmoothVerticalSlider.OnValueChanged.RemoveListener(ChangeCameraSpeedSmoothVertical);
    }

    /// <summary>
    /// Moves a slider to a saved value. A slider keeps any number within its ends, but not a value that is no
    /// number at all, which would then be refused by the look and stop the start; that one is passed over.
    /// </summary>
    private static void TakeSaved(Slider slider, string key, float saved)
    {
        // Infinities are refused here as well as NaN.
        if (!float.IsFinite(saved))
        {
            Log.Warning($"The saved {key} {saved} is not a finite number; {slider.Value} is kept");
            return;
        }

        slider.Value = saved;
    }

    private static InvalidOperationException NotInitialised() => new($"{nameof(SensivitySetup)} is not initialised");
}
