using Strivo.Input;
using Strivo.Input.SettingsInput;
using Strivo.Utils;
using Turnkey.Engine.Scenes;

namespace Strivo;

/// <summary>
/// Starts the first-person package on its own: it owns the input kind, and wires the input tuner, the player
/// and the package's settings panel before anything else uses the player.
/// </summary>
public sealed class StrivoBootstrap : Component
{
    private ReactiveProperty<InputType>? currentInputType;

    public required InputConfig InputConfigData { get; init; }

    public required PlayerInputTuner PlayerInputTuner { get; init; }

    public required SettingsInputTuner SettingsInputTuner { get; init; }

    public required Player Player { get; init; }

    public required Settings Settings { get; init; }

    /// <summary>The one input kind of the scene; others subscribe to it.</summary>
    public ReactiveProperty<InputType> CurrentInputType =>
        currentInputType ?? throw new InvalidOperationException($"{nameof(StrivoBootstrap)} on {Name} has not started");

    protected override void Awake()
    {
        var type = InputConfigData.GetCurrentInputType();
        currentInputType = new ReactiveProperty<InputType>(type);
        PlayerInputTuner.Initialize(currentInputType);
        Player.Initialize(PlayerInputTuner);
        Settings.Initialize(PlayerInputTuner, SettingsInputTuner, currentInputType);
    }
}
