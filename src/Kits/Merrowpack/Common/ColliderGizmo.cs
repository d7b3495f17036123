using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;

namespace Merrowpack.Common;

/// <summary>Marks its object's box or sphere volume for level building; it does nothing in the running game.</summary>
public sealed class ColliderGizmo : Component
{
    public bool DrawGizmo { get; init; } = true;

    public Color32 Color { get; init; } = new(0, 255, 0);
}
