using Turnkey.Engine.Scenes;

namespace Turnkey.Engine.UI;

/// <summary>Clips everything below it to its own rectangle, for drawing and for the pointer alike.</summary>
public sealed class RectMask : Component
{
    protected internal override void OnEnable() => UiSystem.MarkLayoutDirty();

    protected internal override void OnDisable() => UiSystem.MarkLayoutDirty();
}
