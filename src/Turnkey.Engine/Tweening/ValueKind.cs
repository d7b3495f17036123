namespace Turnkey.Engine.Tweening;

/// <summary>The type of a tweened value; all but rotations travel as four floats.</summary>
internal enum ValueKind
{
    Float,
    Vector2,
    Vector3,
    Vector4,
    Color,
    Rotation,
}
