/*
 * Pushes Body only when one of its methods is called, using the same ForceMode for each push.
 */
using System.Numerics;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Randomness;
using Turnkey.Engine.Scenes;

namespace Merrowpack.Common;

/// <summary>Pushes its rigid body with one of two set forces, or a random force between them.</summary>
public sealed class ForceSimulation : Component
{
    public required Rigidbody Body { get; init; }

    public Vector3 Force1 { get; init; }

    public Vector3 Force2 { get; init; }

    public ForceMode ForceMode { get; init; }

    public void ApplyForce1() => Body.AddForce(Force1, ForceMode);

    public void ApplyForce2() => Body.AddForce(Force2, ForceMode);

    public void RandomForce()
    {
        // Each axis is drawn separately, so the force can lie off the straight line between the
        // two: from (0, 0, 0) and (2, 4, 0) it may be (0.5, 3, 0).
        var force = new Vector3(
            GameRandom.Range(Force1.X, Force2.X),
            GameRandom.Range(Force1.Y, Force2.Y),
            GameRandom.Range(Force1.Z, Force2.Z));
        Body.AddForce(force, ForceMode);
        Log.Info($"Random force {force}");
    }
}
