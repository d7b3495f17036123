using Strivo;
using Strivo.Input;
using Strivo.Utils;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core;
using Turnkey.Game.Saving;
using Turnkey.Game.UI;

namespace Turnkey.Game.Player;

/// <summary>
/// Starts the guard's first-person body before anything else uses it, owns the scene's one input kind, hands the
/// saved settings to the settings popover, switches between keyboard-and-mouse and touch controls with F2 and
/// opens and closes the settings with Tab.
/// </summary>
public sealed class BootStrap : Component
{
    private ReactiveProperty<InputType>? currentInputType;

    public required InputConfig InputConfigData { get; init; }

    public required PlayerInputTuner PlayerInputTuner { get; init; }

    public required Strivo.Player Player { get; init; }

    public required GUISettingsPopover SettingsPopover { get; init; }

    public required SettingsDataProvider SettingsDataProvider { get; init; }

    public required GameController GameController { get; init; }

    /// <summary>The input kind of the scene; the input tuners follow it.</summary>
    public ReactiveProperty<InputType> CurrentInputType =>
        currentInputType ?? throw new InvalidOperationException($"{nameof(BootStrap)} on {Name} has not started");

    /// <summary>Whether the game's keys act now: always with touch controls, only on the captured pointer with keyboard and mouse.</summary>
    private bool KeysAct
    {
        get
        {
            var pointer = PlayerInputTuner.Pointer;
            return !pointer.CapturesPointer || pointer.IsCaptured;
        }
    }

    protected override void Awake()
    {
        var type = InputConfigData.GetCurrentInputType();
        currentInputType = new ReactiveProperty<InputType>(type);
        PlayerInputTuner.Initialize(currentInputType);
        Player.Initialize(PlayerInputTuner);
        SettingsPopover.Init(PlayerInputTuner, SettingsDataProvider, GameController);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.F2))
        {
            CurrentInputType.Value = CurrentInputType.Value == InputType.Mobile ? InputType.KeyboardMouse : InputType.Mobile;
        }

        // The popover's shown state turns only when its animation has ended, so Tab mid-way repeats the same move.
        // Like every other key, Tab opens the settings only while the keys act: with keyboard and mouse, while the
        // pointer is captured. It still closes them, being the popover's own key.
        if (Input.GetKeyDown(Key.Tab) && (SettingsPopover.IsShown || KeysAct))
        {
            if (SettingsPopover.IsShown)
            {
                SettingsPopover.Hide(null);
            }
            else
            {
                SettingsPopover.Show(null);
            }
        }
    }
}
