using System.Numerics;

namespace Turnkey.Engine.Animation;

/// <summary>How one bone of a pose differs from its rest: turned in its own space and moved in its parent's.</summary>
public readonly record struct PoseEntry(string Bone, Quaternion Rotation, Vector3 Offset);
