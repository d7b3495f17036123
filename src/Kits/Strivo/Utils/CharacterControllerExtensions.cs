using System.Numerics;
using Turnkey.Engine.Physics;

namespace Strivo.Utils;

/// <summary>Teleporting a character controller and finding the point under it.</summary>
public static class CharacterControllerExtensions
{
    /// <summary>Puts the controller's object at <paramref name="target"/> and lets physics see the move at once.</summary>
    public static void Transfer(this CharacterController controller, Vector3 target)
    {
        controller.Transform.Position = target;
        Physics.SyncTransforms();
    }

    /// <summary>The bottom centre of the controller's bounds.</summary>
    public static Vector3 GetUnderPosition(this CharacterController controller)
    {
        var bounds = controller.Bounds;
        var centre = bounds.Center;
        return new Vector3(centre.X, centre.Y - bounds.Size.Y * 0.5f, centre.Z);
    }
}
