namespace Turnkey.Engine.Tweening;

/// <summary>Which placement of a transform a tween drives.</summary>
internal enum TransformProperty
{
    None,
    Position,
    LocalPosition,
    Rotation,
    LocalRotation,
    LocalScale,
}
