using System.Numerics;
using Strivo;
using Strivo.Input;
using Turnkey.Engine.Audio;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Storage;

namespace Turnkey.Tests.Kits.Strivo;

/// <summary>
/// A first-person body on a test ground in a windowless host, started by the package's own bootstrap: a tuner
/// whose touch source is scripted by the test or is the real touch controls, the settings panel, and a body with
/// a camera child and a sound source.
/// </summary>
internal sealed class StrivoRig : IDisposable
{
    public const float FrameSeconds = 0.01f;
    public const float EyeHeight = 1.6f;

    /// <summary>Long enough to be still playing when a test looks.</summary>
    public static readonly AudioClip JumpSound = new("Jump", lengthSeconds: 10f, static () => []);

    public static readonly PlayerData Tuning = new()
    {
        AvailablePlayerStates = PlayerStates.Move | PlayerStates.Run | PlayerStates.Jump,
        WalkSpeed = 4f,
        RunSpeed = 8f,
        Gravity = 20f,
        JumpForce = 6f,
        JumpSFX = JumpSound,
    };

    public StrivoRig(
        PlayerData? data = null,
        InputType inputType = InputType.Mobile,
        StepGround? ground = null,
        Vector3 start = default,
        bool realTouch = false,
        bool isSaveInputType = true,
        IPreferenceStore? preferences = null)
    {
        Host = new HeadlessHost(new EngineLoop(), FrameSeconds);
        if (preferences is not null)
        {
            Preferences.Attach(preferences);
        }

        var root = new GameObject("Rig");
        data ??= Tuning;
        Screens = new StrivoScreens(root.Transform, data, isSaveInputType);
        if (!realTouch)
        {
            // The scripted source stands in for the touch controls, which are then never shown.
            Screens.MobileInput.GameObject.SetActive(false);
        }

        var touch = root.AddChild("Scripted controls");
        Touch = touch.Add(new ScriptedInput());
        var tunerObject = root.AddChild("Input");
        Tuner = tunerObject.Add(new PlayerInputTuner { MobilePlayerInputHandler = realTouch ? Screens.MobileInput : Touch });
        var settingsTuner = Screens.BuildSettingsTuner(root.Transform, Tuner);

        var body = root.AddChild("Body");
        body.Transform.Position = start;
        Ground = body.Add(ground ?? new StepGround());
        Sounds = body.Add(new AudioSource());
        var camera = body.AddChild("Camera");
        camera.Transform.LocalPosition = new Vector3(0f, EyeHeight, 0f);
        CameraRotation = camera.Add(new StrivoCameraRotation { InputTuner = Tuner });
        Player = body.Add(new Player { PlayerData = data, CameraRotation = CameraRotation });
        Bootstrap = root.AddChild("Bootstrap").Add(new StrivoBootstrap
        {
            InputConfigData = new InputConfig { InitialInputType = inputType },
            PlayerInputTuner = Tuner,
            SettingsInputTuner = settingsTuner,
            Player = Player,
            Settings = Screens.Settings,
        });
        Host.Loop.Scenes.Active.AddRoot(root);
        Player.OnMoveCondition += Conditions.Add;
    }

    public HeadlessHost Host { get; }

    /// <summary>The package's screens: touch controls and settings.</summary>
    public StrivoScreens Screens { get; }

    /// <summary>The touch source the test sets by hand, unless the rig uses the real touch controls.</summary>
    public ScriptedInput Touch { get; }

    public PlayerInputTuner Tuner { get; }

    public StepGround Ground { get; }

    public AudioSource Sounds { get; }

    /// <summary>The names of the clips the body's source is playing.</summary>
    public List<string> SoundsPlaying => [.. AudioSystem.Voices.Where(v => v.Source == Sounds && !v.IsFinished).Select(v => v.Clip.Name)];

    public StrivoCameraRotation CameraRotation { get; }

    public Player Player { get; }

    public StrivoBootstrap Bootstrap { get; }

    /// <summary>Every move condition announced, in order.</summary>
    public List<MoveConditions> Conditions { get; } = [];

    public Vector3 Position => Player.Transform.Position;

    public PlayerState State => Player.StateMachine.CurrentState;

    public void Step(int frames = 1) => Host.Step(frames);

    public void RunUntil(Func<bool> condition, float maxSeconds = 10f) => Host.RunUntil(condition, maxSeconds);

    public void Dispose()
    {
        var errors = Log.ErrorCount;
        Host.Dispose();
        Assert.Equal(0, errors);
    }
}
