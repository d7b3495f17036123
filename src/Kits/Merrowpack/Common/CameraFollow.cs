using System.Numerics;
using Turnkey.Engine.Scenes;

namespace Merrowpack.Common;

/// <summary>Keeps its object at the offset from a target that it had when it started (position only).</summary>
public sealed class CameraFollow : Component
{
    private Vector3 offset;

    public required Transform FollowAt { get; init; }

    protected override void Start() => offset = Transform.Position - FollowAt.Position;

    protected override void Update() => Transform.Position = FollowAt.Position + offset;
}
