using Turnkey.Engine.Scenes;

namespace Turnkey.Engine.UI.Layout;

/// <summary>
/// Overrides the sizes an element reports to its layout group; a negative value leaves the element's own measure.
/// With <see cref="IgnoreLayout"/> the group leaves the element where it is.
/// </summary>
public sealed class LayoutElement : Component
{
    public float MinWidth { get; set; } = -1f;

    public float PreferredWidth { get; set; } = -1f;

    public float FlexibleWidth { get; set; } = -1f;

    public float MinHeight { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    public float FlexibleHeight { get; set; } = -1f;

    public bool IgnoreLayout { get; set; }

    protected internal override void OnEnable() => UiSystem.MarkLayoutDirty();

    protected internal override void OnDisable() => UiSystem.MarkLayoutDirty();
}
