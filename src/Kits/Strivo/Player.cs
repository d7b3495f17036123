using System.Numerics;
using Strivo.Input;
using Strivo.Input.PlayerInput;
using Strivo.Movement;
using Turnkey.Engine.Audio;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;

namespace Strivo;

/// <summary>
/// A first-person body: a capsule turned left and right by look input, with a camera child that pitches. Its
/// movement states decide each frame how it moves, and every change of how it moves is announced.
/// </summary>
public sealed class Player : Component
{
    private PlayerStateMachine? stateMachine;
    private PlayerInputTuner? inputTuner;
    private CharacterControllerMovement? movement;
    private StrivoPlayerRotation? playerRotation;
    private ICharacterBody? body;
    private AudioSource? audioSource;

    /// <summary>Raised on every change of <see cref="CurrentMoveCondition"/>.</summary>
    public event Action<MoveConditions>? OnMoveCondition;

    public required PlayerData PlayerData { get; init; }

    /// <summary>The camera's pitch.</summary>
    public required StrivoCameraRotation CameraRotation { get; init; }

    public MoveConditions CurrentMoveCondition { get; private set; } = MoveConditions.Idle;

    public PlayerStateMachine StateMachine => stateMachine ?? throw NotInitialised();

    public PlayerInputTuner InputTuner => inputTuner ?? throw NotInitialised();

    public IMovement Movement => movement ?? throw NotInitialised();

    public StrivoPlayerRotation PlayerRotation => playerRotation ?? throw NotInitialised();

    /// <summary>The capsule that carries the body.</summary>
    public ICharacterBody Body => body ?? throw NotInitialised();

    /// <summary>The input every state reads: the tuner's proxy.</summary>
    public IPlayerInput Input => InputTuner.CurrentPlayerInputHandler;

    public bool IsInitialized => stateMachine is not null;

    /// <summary>
    /// Builds the body's rotation, movement and states over its capsule: a body of its own on this object if
    /// there is one, otherwise the character controller here. Enters walking.
    /// </summary>
    public void Initialize(PlayerInputTuner tuner)
    {
        inputTuner = tuner;
        body = GetComponent<ICharacterBody>() ?? new CharacterControllerBody(GameObject.RequireComponent<CharacterController>());
        audioSource = GetComponent<AudioSource>();
        playerRotation = new StrivoPlayerRotation(Transform, tuner.CurrentPlayerInputHandler, tuner);
        movement = new CharacterControllerMovement(Transform, body, PlayerData);
        stateMachine = new PlayerStateMachine(this, PlayerData, playerRotation);
    }

    /// <summary>Switches look and movement together; while off the body hangs still, even in the air.</summary>
    public void SetInputEnabled(bool isEnabled)
    {
        CameraRotation.IsEnabled = isEnabled;
        PlayerRotation.IsEnabled = isEnabled;
        Movement.IsEnabled = isEnabled;
    }

    public void SetPosition(Vector3 position) => Body.Transfer(position);

    /// <summary>Turns the body to a yaw in degrees, through its smoothing.</summary>
    public void SetRotation(float angle) => PlayerRotation.SetRotation = angle;

    public void ChangeMoveCondition(MoveConditions condition)
    {
        if (condition == CurrentMoveCondition)
        {
            return;
        }

        CurrentMoveCondition = condition;
        OnMoveCondition?.Invoke(condition);
    }

    internal void PlaySound(AudioClip clip) => audioSource?.PlayOneShot(clip);

    protected override void Update()
    {
        if (stateMachine is null || movement is null)
        {
            return;
        }

        stateMachine.CurrentState.Update();
        movement.MoveUpdate();
    }

    private InvalidOperationException NotInitialised() => new($"{nameof(Player)} on {Name} is not initialised");
}
