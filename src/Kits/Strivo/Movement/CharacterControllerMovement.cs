using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;

namespace Strivo.Movement;

/// <summary>
/// Moves the body once a frame: a horizontal velocity set while grounded, a vertical speed set by impulses and
/// pulled down by gravity, and, with air control, steering by the body's facing in the air.
/// </summary>
public sealed class CharacterControllerMovement : IMovement
{
    /// <summary>The vertical speed on the first grounded frame: enough to keep the body pressed to the floor.</summary>
    public const float GroundedVerticalSpeed = -0.01f;

    private const float ZeroLength = 1e-5f;

    private readonly Transform player;
    private readonly ICharacterBody body;
    private readonly PlayerData playerData;
    private Vector3 moveDirection;
    private bool isGrounded;
    private float verticalDirection;
    private Vector3 lastDirection;
    private float lastSpeed;

    public CharacterControllerMovement(Transform player, ICharacterBody body, PlayerData playerData)
    {
        this.player = player;
        this.body = body;
        this.playerData = playerData;
        IsEnabled = true;
    }

    public bool IsLockGravity { get; set; }

    public bool IsEnabled { get; set; }

    /// <summary>The vertical speed, metres a second, up positive.</summary>
    public float VerticalSpeed => verticalDirection;

    public void MoveHorizontal(Vector3 direction, float speed)
    {
        if (!body.IsGrounded && !IsLockGravity)
        {
            return;
        }

        lastDirection = direction;
        lastSpeed = speed;
        moveDirection = Vector3.Transform(new Vector3(direction.X, 0f, direction.Z), player.Rotation) * speed;
    }

    public void MoveVertical(Vector3 direction, float speed)
    {
        var length = direction.Length();
        verticalDirection = length <= ZeroLength ? 0f : direction.Y / length * speed;
    }

    public void MoveUpdate()
    {
        if (!IsEnabled)
        {
            return;
        }

        ApplyGravity();
        body.Move(GetPlayerDirection());
    }

    private void ApplyGravity()
    {
        if (IsLockGravity)
        {
            return;
        }

        if (body.IsGrounded)
        {
            if (!isGrounded)
            {
                verticalDirection = GroundedVerticalSpeed;
            }

            isGrounded = true;
        }
        else
        {
            verticalDirection -= playerData.Gravity * Time.DeltaTime;
            isGrounded = false;
        }
    }

    private Vector3 GetPlayerDirection()
    {
        var deltaTime = Time.DeltaTime;
        if (body.IsGrounded || !playerData.AirControl || IsLockGravity)
        {
            return new Vector3(moveDirection.X, verticalDirection, moveDirection.Z) * deltaTime;
        }

        var steered = Vector3.Transform(lastDirection, player.Rotation);
        return new Vector3(steered.X * lastSpeed, verticalDirection, steered.Z * lastSpeed) * deltaTime;
    }
}
