using Turnkey.Engine.Scenes;

namespace Turnkey.Engine.UI.Layout;

/// <summary>Sizes its own element to the minimum or preferred size of its content: a label that grows with its text.</summary>
public sealed class ContentSizeFitter : Component
{
    private FitMode horizontalFit;
    private FitMode verticalFit;

    public FitMode HorizontalFit
    {
        get => horizontalFit;
        set
        {
            horizontalFit = value;
            UiSystem.MarkLayoutDirty();
        }
    }

    public FitMode VerticalFit
    {
        get => verticalFit;
        set
        {
            verticalFit = value;
            UiSystem.MarkLayoutDirty();
        }
    }

    protected internal override void OnEnable() => UiSystem.MarkLayoutDirty();

    protected internal override void OnDisable() => UiSystem.MarkLayoutDirty();
}
