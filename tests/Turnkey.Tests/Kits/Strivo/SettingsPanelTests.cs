/*
 * Runs the settings panel in a whole rig, from the key, click or slider to what it changes: the
 * input lock, the pointer, the look values and the chosen input kind. Tests of saved settings
 * start two rigs one after the other on the same KeptPreferences, which plays the part of two runs
 * of the game. The first rig is disposed before the second is built.
 */
using System.Numerics;
using Strivo;
using Strivo.Input;
using Strivo.Input.PlayerInput;
using Turnkey.Engine.Input;
using Turnkey.Engine.Storage;
using EngineInput = Turnkey.Engine.Input.Input;

namespace Turnkey.Tests.Kits.Strivo;

public sealed class SettingsPanelTests
{
    [Fact]
    public void Tab_opens_the_panel_locking_the_body_and_freeing_the_pointer_and_closes_it_again()
    {
        using var rig = new StrivoRig(inputType: InputType.KeyboardMouse);
        var panel = rig.Screens.Panel;
        // W stays held to the end of the test, so whether the body moves depends only on the lock.
        rig.Host.Input.Press(Key.W);
        rig.Host.Input.Press(Key.Tab);
        rig.Host.Input.Release(Key.Tab);
        rig.Step();

        Assert.True(panel.ActiveSelf);
        Assert.False(rig.Tuner.Pointer.IsCaptured);
        // Half a second with W down must not move the body while the panel is open.
        rig.Host.Run(0.5f);
        Assert.Equal(Vector3.Zero, rig.Position);

        // A click in the open panel must not capture the pointer again, or the sliders would be
        // out of reach.
        rig.Host.Input.Press(MouseButton.Left);
        rig.Host.Input.Release(MouseButton.Left);
        rig.Step();
        Assert.False(rig.Tuner.Pointer.IsCaptured);

        rig.Host.Input.Press(Key.Tab);
        rig.Host.Input.Release(Key.Tab);
        rig.Step();
        Assert.False(panel.ActiveSelf);
        Assert.True(rig.Tuner.Pointer.IsCaptured);
        rig.Host.Run(0.5f);
        // No key is pressed anew: the W held since the start takes effect once the lock is gone.
        Assert.True(rig.Position.Z > 0f);
    }

    [Fact]
    public void On_a_touch_screen_the_settings_button_opens_the_panel_and_locks_the_body()
    {
        using var rig = new StrivoRig(realTouch: true);
        rig.Step();
        // Locked by hand first, so that None after the tap can only come from opening the panel.
        EngineInput.LockState = CursorLockMode.Locked;
        var button = rig.Screens.MobileSettings.GetComponent<Turnkey.Engine.UI.RectTransform>()!.WorldRect.Center;
        Tap(rig, button);

        Assert.True(rig.Screens.Panel.ActiveSelf);
        Assert.True(((ProxyPlayerInputHandler)rig.Player.Input).IsLockInput);
        Assert.Equal(CursorLockMode.None, EngineInput.LockState);

        // Locked again while the panel is open; after the closing tap the pointer must be locked,
        // not free.
        EngineInput.LockState = CursorLockMode.Locked;
        Tap(rig, button);
        Assert.False(rig.Screens.Panel.ActiveSelf);
        Assert.False(((ProxyPlayerInputHandler)rig.Player.Input).IsLockInput);
        Assert.Equal(CursorLockMode.Locked, EngineInput.LockState);
    }

    [Fact]
    public void Moved_sliders_set_the_look_and_come_back_in_the_next_run()
    {
        var preferences = new KeptPreferences();
        using (var first = new StrivoRig(preferences: preferences))
        {
            first.Screens.SensitivitySlider.Value = 0.2f;
            first.Screens.HorizontalSlider.Value = 5f;
            first.Screens.VerticalSlider.Value = 25f;
            Assert.Equal(0.2f, first.Tuner.SensitiveData.Sensitivity);
            Assert.Equal(5f, first.Tuner.SensitiveData.RotateSpeedSmoothHorizontal);
            Assert.Equal(25f, first.Tuner.SensitiveData.RotateSpeedSmoothVertical);
        }

        using var second = new StrivoRig(preferences: preferences);
        Assert.Equal(0.2f, second.Tuner.SensitiveData.Sensitivity);
        Assert.Equal(5f, second.Tuner.SensitiveData.RotateSpeedSmoothHorizontal);
        Assert.Equal(25f, second.Tuner.SensitiveData.RotateSpeedSmoothVertical);
        // The slider must show the loaded value too, not only the data behind it.
        Assert.Equal(0.2f, second.Screens.SensitivitySlider.Value);
    }

    [Fact]
    public void A_saved_look_value_that_is_not_a_number_is_passed_over_and_the_sliders_still_work()
    {
        var preferences = new KeptPreferences();
        // Puts NaN straight into the store, past the range check that the setter would apply. The
        // key is the local name followed by the global one, as the saver joins them.
        preferences.Put(SensivitySetup.SensivityKey + SensivitySetup.GlobalSaveKey, new PreferenceValue(PreferenceKind.Float, 0, double.NaN, null));
        preferences.Put(SensivitySetup.VerticalKey + SensivitySetup.GlobalSaveKey, new PreferenceValue(PreferenceKind.Float, 0, 12.0, null));
        // Created before the rig, because the warning is logged while the rig starts and loads its
        // settings.
        using var log = new LogCapture();
        using var rig = new StrivoRig(preferences: preferences);

        Assert.Empty(log.Errors);
        Assert.Contains(log.Warnings, w => w.Contains(SensivitySetup.SensivityKey, StringComparison.Ordinal));
        Assert.True(float.IsFinite(rig.Tuner.SensitiveData.Sensitivity));
        // The entry beside the bad one still loads, so one unreadable value does not stop the
        // others.
        Assert.Equal(12f, rig.Tuner.SensitiveData.RotateSpeedSmoothVertical);

        rig.Screens.SensitivitySlider.Value = 0.3f;
        Assert.Equal(0.3f, rig.Tuner.SensitiveData.Sensitivity);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_chosen_input_kind_switches_at_once_and_is_kept_only_when_asked(bool isSaveInputType)
    {
        var preferences = new KeptPreferences();
        using (var first = new StrivoRig(isSaveInputType: isSaveInputType, preferences: preferences))
        {
            // The rig starts with Mobile, so this is a real change; the dropdown index is the
            // enum's number.
            first.Screens.InputKind.Value = (int)InputType.KeyboardMouse;
            Assert.Equal(InputType.KeyboardMouse, first.Bootstrap.CurrentInputType.Value);
            Assert.IsType<OldPlayerInputHandler>(((ProxyPlayerInputHandler)first.Player.Input).CurrentSource);
            Assert.False(first.Screens.MobileSettings.GameObject.ActiveSelf);
        }

        Assert.Equal(isSaveInputType, preferences.Has("currentInputTypeInputTypeSetup"));
        using var second = new StrivoRig(isSaveInputType: isSaveInputType, preferences: preferences);
        // Without saving, the second run falls back to the rig's configured Mobile; with saving,
        // the stored kind wins over it.
        Assert.Equal(isSaveInputType ? InputType.KeyboardMouse : InputType.Mobile, second.Bootstrap.CurrentInputType.Value);
        Assert.Equal((int)second.Bootstrap.CurrentInputType.Value, second.Screens.InputKind.Value);
    }

    /// <summary>
    /// Press and release fall in the same frame, followed by two frames for the tap to be handled.
    /// The mouse stands in for a finger.
    /// </summary>
    private static void Tap(StrivoRig rig, Vector2 point)
    {
        rig.Host.Input.MousePosition = point;
        rig.Host.Input.Press(MouseButton.Left);
        rig.Host.Input.Release(MouseButton.Left);
        rig.Step(2);
    }
}
