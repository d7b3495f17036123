/*
 * Each frame adds a local rotation step sized by the frame time, so the turning speed doesn't
 * depend on frame rate. Stopping only skips that step and keeps the angle reached.
 */
using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;

namespace Merrowpack.Common;

/// <summary>Turns about its own up axis, one full turn per <see cref="Duration"/> seconds, while rotating.</summary>
public sealed class Rotatable : Component
{
    private const float FullTurnDegrees = 360f;

    public float Duration { get; init; } = 1.5f;

    public bool IsRotating { get; private set; } = true;

    public void StartRotation() => IsRotating = true;

    public void StopRotation() => IsRotating = false;

    public void ResetRotation() => Transform.Rotation = Quaternion.Identity;

    protected override void Update()
    {
        if (!IsRotating)
        {
            return;
        }

        // With the default 1.5 seconds and a 0.02 second frame, this is 360 / 1.5 * 0.02 = 4.8
        // degrees.
        var degrees = FullTurnDegrees / Duration * Time.DeltaTime;
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
    }
}
