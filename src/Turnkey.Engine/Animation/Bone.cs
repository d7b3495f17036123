using System.Numerics;

namespace Turnkey.Engine.Animation;

/// <summary>
/// One bone of a skeleton at rest: its name, the bone it hangs from (none for a root) and where it sits in that
/// parent's space. Poses turn and move bones relative to this rest.
/// </summary>
public sealed record Bone(string Name, string? Parent, Vector3 Position)
{
    /// <summary>The bone's rest rotation in its parent's space.</summary>
    public Quaternion Rotation { get; init; } = Quaternion.Identity;
}
