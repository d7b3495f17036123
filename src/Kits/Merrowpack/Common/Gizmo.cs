using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;

namespace Merrowpack.Common;

/// <summary>A marker sphere for level building; it does nothing in the running game.</summary>
public sealed class Gizmo : Component
{
    public Color32 GizmoColor { get; init; } = new(255, 235, 4);

    public float SphereRadius { get; init; } = 3f;
}
