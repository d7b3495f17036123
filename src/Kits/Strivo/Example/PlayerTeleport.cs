using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;

namespace Strivo.Example;

/// <summary>Moves the player who steps in to a point and turns him to face a set way; his pitch is left alone.</summary>
public sealed class PlayerTeleport : InteractTrigger
{
    public required Transform TeleportPoint { get; init; }

    /// <summary>The yaw, in degrees, the player turns to after arriving.</summary>
    public required float PlayerRotationAngle { get; init; }

    protected override void TriggerAction(Collider other)
    {
        if (other.GetComponent<Player>() is not { IsInitialized: true } player)
        {
            return;
        }

        player.SetPosition(TeleportPoint.Position);
        player.PlayerRotation.LookDirection = PlayerRotationAngle;
    }
}
