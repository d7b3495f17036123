using Strivo;
using Strivo.Input;
using Strivo.Utils;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;

namespace Turnkey.Game.Player;

/// <summary>
/// Starts the guard's first-person body before anything else uses it, owns the scene's one input kind, and
/// switches between keyboard-and-mouse and touch controls with F2.
/// </summary>
public sealed class BootStrap : Component
{
    private ReactiveProperty<InputType>? currentInputType;

    public required InputConfig InputConfigData { get; init; }

    public required PlayerInputTuner PlayerInputTuner { get; init; }

    public required Strivo.Player Player { get; init; }

    /// <summary>The input kind of the scene; the input tuners follow it.</summary>
    public ReactiveProperty<InputType> CurrentInputType =>
        currentInputType ?? throw new InvalidOperationException($"{nameof(BootStrap)} on {Name} has not started");

    protected override void Awake()
    {
        var type = InputConfigData.GetCurrentInputType();
        currentInputType = new ReactiveProperty<InputType>(type);
        PlayerInputTuner.Initialize(currentInputType);
        Player.Initialize(PlayerInputTuner);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.F2))
        {
            CurrentInputType.Value = CurrentInputType.Value == InputType.Mobile ? InputType.KeyboardMouse : InputType.Mobile;
        }
    }
}
