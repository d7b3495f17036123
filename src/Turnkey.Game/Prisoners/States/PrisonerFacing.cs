using System.Numerics;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Scenes;

namespace Turnkey.Game.Prisoners.States;

/// <summary>Turns a prisoner about the vertical axis only, so he never leans towards what he looks at.</summary>
public static class PrisonerFacing
{
    private const float NoDirectionSquared = 1e-10f;

    private const float UnseenTurnDegrees = 1f;

    /// <summary>Faces <paramref name="target"/> at once; a target straight above or below keeps the rotation.</summary>
    public static void LookAt(Transform transform, Vector3 target) => LookAlong(transform, target - transform.Position);

    public static void LookAlong(Transform transform, Vector3 direction)
    {
        var flat = MathUtil.Flat(direction);
        if (flat.LengthSquared() >= NoDirectionSquared)
        {
            transform.Rotation = Rotations.LookRotation(flat);
        }
    }

    /// <summary>
    /// Turns towards <paramref name="direction"/> by at most <paramref name="maxDegrees"/>. A turn too small to see
    /// is left out: every change of a moving body's rotation costs the physics a refit of its shapes.
    /// </summary>
    public static void TurnAlong(Transform transform, Vector3 direction, float maxDegrees)
    {
        var flat = MathUtil.Flat(direction);
        if (flat.LengthSquared() < NoDirectionSquared)
        {
            return;
        }

        var current = transform.Rotation;
        var wanted = Rotations.LookRotation(flat);
        if (Rotations.Angle(current, wanted) > UnseenTurnDegrees)
        {
            transform.Rotation = Rotations.RotateTowards(current, wanted, maxDegrees);
        }
    }
}
