using System.Numerics;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Scenes;

namespace Merrowpack.UI;

/// <summary>Holds its world rotation at fixed angles (degrees) whatever its parents do.</summary>
public sealed class GUIConstantRotation : Component
{
    public Vector3 Rotation { get; init; }

    protected override void Update() => Transform.Rotation = Rotations.Euler(Rotation);
}
